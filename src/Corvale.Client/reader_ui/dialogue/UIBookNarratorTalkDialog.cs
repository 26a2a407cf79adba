namespace Corvale.Client;

/// <summary>The narrator's card, with an optional title. A shout's card has a fixed size; the others grow with their text.</summary>
public class UIBookNarratorTalkDialog : UIBookTalkDialog
{
    const float mActionTime = 0.2f, Small = 0.7f, Sides = 56;

    /// <summary>Where the card's top is, from the middle of the screen.</summary>
    const float Top = 250;

    public readonly Label textName;
    public bool mShowAnimationPlaying = true, mHideAnimationPlaying = true;
    readonly Animator? animator;

    public UIBookNarratorTalkDialog(EDialog kind) : base(kind)
    {
        var (ground, rim) = kind switch
        {
            EDialog.think => (Theme.Raised.WithAlpha(0.94f), Color.Hex(0xB9A7F5)),
            EDialog.shout => (Color.Hex(0x5A1134, 0.96f), Theme.Rose),
            _ => (Theme.Ink.WithAlpha(0.94f), Theme.Gold),
        };
        (textMsg.At, textMsg.Color, textMsg.Align) = (Place.Middle(sides: Sides), Theme.Text, Align.Center);
        Children =
        [
            new Panel
            {
                At = Place.Fill(), Color = ground, Radius = kind == EDialog.think ? 72 : Theme.Radius, Outline = (rim.WithAlpha(0.6f), 3),
            },
            new Art("story_ornament") { At = Place.TopCenter(-21).Sized(240, 44), Color = rim },
            textName = new Heading
            {
                At = Place.Top(64, 44, 56), FontSize = 44, Color = rim, Align = Align.Center, MaxLines = 1, MinFontSize = 30,
            },
            textMsg,
        ];
        Resize(420);
        if (kind != EDialog.shout)
            return;
        (textMsg.Height, textMsg.FontSize, textMsg.MinFontSize) = (260, 58, Theme.SmallestText);
        animator = Attach(new Animator { Clips = [Shake(this)] });
    }

    public void SetContent(string msg, string title)
    {
        Conceal(msg);
        (textName.Text, textMsg.Y) = (title, title == "" ? 0 : -40);
        if (dialogType != EDialog.shout && EvenOutLines() is > 0 and var height)
            Resize(Math.Max(title == "" ? height : height + 100, 125) + 73);
    }

    /// <summary>Pops the card in, reveals its text and then calls.</summary>
    public void PlayShowAnimation(Action revealed)
    {
        this.KillTweens();
        (mShowAnimationPlaying, Scale, Alpha, Rotation) = (true, new(Small), 1, 0);
        this.ScaleTo(1, mActionTime, Ease.OutBack).OnComplete(() =>
        {
            mShowAnimationPlaying = false;
            PlayTextAnim(revealed);
            animator?.Play(ShakeClip);
        });
    }

    public void PlayHideAnimation()
    {
        this.KillTweens();
        mHideAnimationPlaying = true;
        this.Fade(0, mActionTime);
        this.ScaleTo(Small, mActionTime, Ease.InBack).OnComplete(() => mHideAnimationPlaying = false);
    }

    /// <summary>Narrows the text as far as adds no line, so that no word is left alone on the last. Gives its height.</summary>
    float EvenOutLines()
    {
        var (sides, height) = (Sides, HeightBetween(Sides));
        for (var step = 96; step >= 12; step /= 2)
        {
            if (HeightBetween(sides + step) <= height)
                sides += step;
        }
        return HeightBetween(sides);

        float HeightBetween(float margins)
        {
            textMsg.At = Place.Middle(y: textMsg.Y, sides: margins);
            return textMsg.PreferredHeight;
        }
    }

    // It is scaled about its middle, but hangs from its top.
    void Resize(float height) => At = Place.Center(y: Top - height / 2).Sized(968, height);
}
