/*
 * Lays out the pictures of an item choice and brings up a confirm button for the one that is
 * touched. AddItem gives each entry the place of a slot prepared at construction, looked up by the
 * entry's index and the size of the choice. A tap on an entry comes back through SetSelectedItem,
 * which moves the highlight and binds the button to that entry's command. OnShowFinished resets
 * the selection, and picks the entry itself when there is just one.
 */
namespace Corvale.Client;

/// <summary>A choice among items: touching a picture brings up the button that confirms it.</summary>
public class UIStorySelectItemWindow : UIWindow
{
    const int MostLaidOut = 9;

    readonly Node rectTransform, itemSlot, bgImage;
    readonly UIBookOptionItem optionButton;
    readonly Label optionTitle, hint;
    /// <summary>
    /// One layout for each choice size from 1 to 9, 45 slots in all. The slots must exist before
    /// the constructor body runs, which makes them children of itemSlot.
    /// </summary>
    readonly List<Node> posSlotList = [.. Enumerable.Range(1, MostLaidOut).SelectMany(Slots)];
    readonly List<UIStorySelectItem> mItemList = [];
    UIStorySelectItem? mSelectedItem;
    bool isHideAnimationPlaying = true;

    public UIStorySelectItemWindow()
    {
        (domain, rectTransform) = (LevelStartor.EDomain.BookReader, this);
        Children =
        [
            bgImage = new Veil(0.9f),
            itemSlot = new Node { At = Place.Fill(), Children = posSlotList },
            new Column
            {
                At = Place.Center(y: -560).Sized(900), Spacing = 32,
                Children =
                [
                    hint = new Prose("^text_items_choose") { Font = Theme.SerifItalic, Color = Theme.Soft, Align = Align.Center },
                    optionTitle = new Heading { Align = Align.Center, MaxLines = 2, MinFontSize = 34 },
                    optionButton = new(),
                ],
            },
        ];
        windowAnimation = Attach(new Presentation(itemSlot));
    }

    public void AddItem(ItemOption cmd)
    {
        var entry = itemSlot.Add(new UIStorySelectItem());
        entry.SetProperty(this, cmd);
        // The index is the number of entries added so far, so the entry may join mItemList only
        // after its slot is found. The size comes from the command's whole option list, since
        // later entries are not here yet.
        var slot = GetPosSlot(mItemList.Count, cmd.switchModule.GetButtonCmdList().Count);
        (entry.bgRect.Position, entry.bgRect.Size, entry.bgRect.Scale) = (slot.Position, slot.Size, slot.Scale);
        mItemList.Add(entry);
    }

    /// <summary>
    /// A choice larger than MostLaidOut has no slots, so its entries take the position, size and
    /// scale of the window's own node.
    /// </summary>
    public Node GetPosSlot(int i, int count) => posSlotList.Find(slot => slot.Name == SlotName(i, count)) ?? rectTransform;

    public void SetSelectedItem(UIStorySelectItem? next)
    {
        // Selecting the same entry again must change nothing: each OnSelected(true) adds to the
        // scale, so repeated taps would swell the picture further.
        if (next is null || next == mSelectedItem)
            return;
        mSelectedItem?.OnSelected(false);
        mSelectedItem = next.AsLastSibling();
        next.OnSelected(true);
        (hint.Active, optionButton.Active) = (false, true);
        optionButton.SetProperty(next.mCmd, 0);
        var title = next.mCmd.headMsg; // As on the button, the names are filled in at each showing.
        TokenMatch.ReplaceRoleName(ref title);
        (optionTitle.Active, optionTitle.Text) = (BookReaderMgr.Instance.IsOldStoryBook(), title);
    }

    public override void PlayHideAnimation()
    {
        Hide();
        isHideAnimationPlaying = false;
    }

    public override bool IsHideAnimationPlaying() => isHideAnimationPlaying;

    protected override void OnShowFinished()
    {
        (hint.Active, optionTitle.Active, optionButton.Active, mSelectedItem) = (true, false, false, null);
        // This must follow the reset above, which would otherwise hide the button again.
        if (mItemList is [var only])
            SetSelectedItem(only);
    }

    protected override void OnHideFinished() => Clear(mItemList);

    static string SlotName(int i, int count) => $"Number{count}{i}";

    /// <summary>Where the entries of a block of that many lie: in centred rows of two, or of three when there are more than four.</summary>
    static IEnumerable<Node> Slots(int count)
    {
        var (columns, scale) = count switch { 1 => (1, 1.3f), <= 4 => (2, 0.96f), _ => (3, 0.66f) };
        var rows = Enumerable.Range(0, count).Chunk(columns).ToList();
        var pitch = (UIStorySelectItem.Side + 50) * scale;
        // A short last row is centred by its own length. For three entries the pitch is 510 * 0.96
        // = 489.6: the first two lie at x -244.8 and 244.8, y 424.8, and the third at x 0, y
        // -64.8.
        return rows.SelectMany((row, line) => row.Select((i, column) => new Node
        {
            Name = SlotName(i, count), Size = new(UIStorySelectItem.Side), Scale = new(scale),
            Position = new((column - (row.Length - 1) / 2f) * pitch, 180 - (line - (rows.Count - 1) / 2f) * pitch),
        }));
    }
}
