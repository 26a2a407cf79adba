/*
 * Shows a letter on a sheet over the dimmed scene and types out its text. SetProperty does the
 * whole opening: it shows the window, resets the text and the scroll, starts the typewriter and
 * swings the sheet in. Progress is read by polling: IsShowAnimationPlaying turns false when the
 * typing finishes, and IsHideAnimationPlaying once PlayHideAnimation has hidden the window.
 */
namespace Corvale.Client;

/// <summary>A sheet of letter paper on which the text is typed out.</summary>
public class UIBookLetterWindow : UIWindow
{
    // A letter is typed out in under a second and a half, however long, so that a long one does not keep the reader waiting.
    const float TypingSpeed = 0.7f;

    readonly Label text;
    readonly TextAnimator textAnim;
    readonly ScrollView page;
    readonly Node sheet;
    /// <summary>
    /// Both start as true, so that a poll made before the animation has run does not take it for
    /// finished.
    /// </summary>
    bool mIsShowAnimationPlaying = true, mIsHideAnimationPlaying = true;

    public UIBookLetterWindow()
    {
        (domain, clickClose) = (LevelStartor.EDomain.BookReader, true);
        text = new Prose { Font = Theme.SerifItalic, Color = Color.Hex(0x3A2C4E), LineSpacing = 1.15f };
        Children =
        [
            new Veil(0.7f),
            sheet = new Column
            {
                At = Place.Center(y: -20).Sized(900), Padding = (0, 88, 0, 64), Spacing = 48, Radius = 12, Shadow = Theme.Lift,
                Color = Theme.Paper, Gradient = new(GradientKind.Diagonal, Theme.Paper, Color.Hex(0xF6EBD6), Color.Hex(0xEBDABB)),
                Children =
                [
                    new Panel { At = Place.Fill(28), Color = Color.Clear, Radius = 4, Outline = (Color.Hex(0xB08A4A, 0.45f), 2) },
                    new Art("story_ornament", 240, 44) { Color = Color.Hex(0xB08A4A), AlignSelf = Align.Center },
                    page = new ScrollView
                    {
                        MinHeight = 360, MaxHeight = 1120,
                        Content = new Column { Padding = (96, 0), Children = [text, new TapArea(UIBookClickWindow.Tap)] },
                        BlocksPointer = false,
                    },
                    new Art("story_seal", 150, 150) { AlignSelf = Align.Center },
                ],
            },
        ];
        textAnim = text.Attach(new TextAnimator { Speed = TypingSpeed });
        // The end of the typing, not the arrival of the sheet, is what ends the show animation.
        textAnim.Finished += _ => mIsShowAnimationPlaying = false;
    }

    public void SetProperty(string content)
    {
        Show();
        (text.Text, page.Offset, mIsShowAnimationPlaying) = (content, 0, true);
        // Played only after the flag is raised, since Finished lowers it; the other way round, a
        // very short text could leave it raised.
        textAnim.Play(TextAnimator.TypeWriter);

        // Tweens left from an earlier letter would work against the new starting pose.
        sheet.KillTweens();
        (sheet.Alpha, sheet.Rotation) = (0, -5);
        sheet.Fade(1, 0.25f);
        sheet.RotateTo(0, 0.4f, Ease.OutCubic);
    }

    /// <summary>
    /// Empty because SetProperty has already started the typing and the swing.
    /// </summary>
    public override void PlayShowAnimation() { }

    public override bool IsShowAnimationPlaying() => mIsShowAnimationPlaying;

    /// <summary>
    /// There is no closing animation, so the window is hidden and reported as done within the same
    /// call.
    /// </summary>
    public override void PlayHideAnimation()
    {
        Hide();
        mIsHideAnimationPlaying = false;
    }

    public override bool IsHideAnimationPlaying() => mIsHideAnimationPlaying;
}
