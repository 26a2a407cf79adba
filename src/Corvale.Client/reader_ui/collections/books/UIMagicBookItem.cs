/*
 * Shows one spell, or a dimmed placeholder, and reports taps to the window through the choose
 * callback. A slot outlives the page it shows: UIMagicBookWindow calls Init on it again at each
 * page turn and OnChoose when the selection moves. The slot does not select itself; it only
 * reports its index, and the window answers with OnChoose.
 */
namespace Corvale.Client;

/// <summary>One slot of the spell book.</summary>
public class UIMagicBookItem : Node
{
    const string Placeholder = "magicbook_spell_placeholder", BookFolder = "en_merlin", SubFolder = "collect";

    public readonly int m_iIndex;
    public ConfigStoryMagicBook? m_data;

    readonly Node imgCircleNormal, imgCircleOn;
    readonly UIBookItemIcon imgIcon = new();
    readonly Label labName;
    readonly Action<int> choose;

    public UIMagicBookItem(int index, Action<int> choose)
    {
        (m_iIndex, this.choose, Height) = (index, choose, 360);
        Children =
        [
            new Node
            {
                At = Place.TopCenter().Sized(250, 250),
                Children =
                [
                    imgCircleOn = new Halo(Theme.Gold, 400) { Children = [new Art("story_rays", 380, 380) { Color = Theme.Gold }] },
                    imgCircleNormal = new Art("tome_ring", 250, 250) { Color = Theme.Gold },
                    new Image { Size = new(164), Components = [imgIcon] },
                ],
            },
            labName = new Heading
            {
                At = Place.Bottom(96), FontSize = 36, MinFontSize = Theme.SmallestText, MaxLines = 2, Align = Align.Center,
                VerticalAlign = Align.Start,
            },
            new TapArea(OnClickItem),
        ];
    }

    /// <param name="row">Null for a spell that has not been learnt.</param>
    public void Init(ConfigStoryMagicBook? row)
    {
        // The slot may still be growing or enlarged from the page before, so the tween is ended
        // before the scale is set back to one.
        this.KillTweens();
        (m_data, Scale, imgCircleOn.Active, imgCircleNormal.Alpha) = (row, Vector2.One, false, row is null ? 0.35f : 1);
        (labName.Active, labName.Text) = (row is not null, Language.Text(row?.titleShow));
        imgIcon.SetProperty(BookFolder, SubFolder, row?.imageName ?? Placeholder);
    }

    /// <summary>
    /// An unlearnt spell reports -1, which the window takes as no selection: tapping it clears the
    /// current choice and hides the description.
    /// </summary>
    public void OnClickItem() => choose(m_data is null ? -1 : m_iIndex);

    public void OnChoose(bool isChoose)
    {
        // A quick change of mind would otherwise leave two tweens pulling the scale towards 1.2
        // and 1 at once.
        this.KillTweens();
        this.ScaleTo(isChoose ? 1.2f : 1, 0.3f);
        imgCircleOn.Active = isChoose;
    }
}
