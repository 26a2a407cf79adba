/*
 * Builds one photograph for a handbook page and plays its arrival there. UIStoryVademecumWindow
 * creates it, binds a row with InitInfo and gets taps back through ShowItemClickWindow. When the
 * book was opened for an added item, the window calls Conceal as the enlarged photo opens and
 * Reveal once it has closed, so that the picture seems to drop into its place.
 */
namespace Corvale.Client;

/// <summary>One entry of the handbook: a photograph taped to the page.</summary>
public class UIStoryVademecumItem : Button
{
    const string PhotoIn = "vademecum_photo_in";

    readonly UIStoryVademecumWindow window;
    readonly Node unlockObj, lockObj;
    readonly Label labName;
    readonly UIBookItemIcon imgUnlock = new();
    readonly Animator animator;
    bool m_bCollected;
    ConfigStoryItemVademecum? curItemData;

    public UIStoryVademecumItem(UIStoryVademecumWindow window, float tilt)
    {
        (this.window, Tapped, Height, Rotation) = (window, OnItemClick, 336, tilt);
        (Color, Radius, Shadow) = (Color.White, 8, new(Tome.Sepia.WithAlpha(0.35f), Blur: 12, Drop: 5));
        Children =
        [
            lockObj = new Icon("lock") { At = Place.Center(y: 30).Sized(96, 96), Color = Tome.FadedSepia },
            unlockObj = new Snapshot(imgUnlock) { At = Place.Fill((16, 16, 16, 80)) },
            labName = new Heading
            {
                At = Place.Bottom(76, sides: 12), Color = Tome.Sepia, Align = Align.Center, FontSize = 36,
                MinFontSize = Theme.SmallestText, MaxLines = 1,
            },
            new Panel { At = Place.TopCenter(-14).Sized(110, 36), Radius = 3, Rotation = -2 * tilt, Color = Theme.Gold.WithAlpha(0.75f) },
        ];
        // At t = 0 the photograph is transparent and 1.5 times its size; at t = 1 it is opaque at
        // 1.5 - 1 / 2 = 1. OutBack overshoots 1 on the way, so the scale dips a little below 1
        // before it settles.
        animator = Attach(new Animator { Clips = [new(PhotoIn, 0.4f, t => (Alpha, Scale) = (t, new(1.5f - Ease.OutBack.At(t) / 2)))] });
    }

    public void InitInfo(ConfigStoryItemVademecum row)
    {
        (curItemData, Active, labName.Text) = (row, true, Language.Text(row.showName));
        (m_bCollected, lockObj.Active, unlockObj.Active) = (true, false, true);
        imgUnlock.SetProperty(BookReaderMgr.Instance.bookName, "item", row.resName);
    }

    /// <summary>
    /// Until InitInfo has run, a tap only brings up the locked message. The window also calls this
    /// itself, to open an added item without a tap.
    /// </summary>
    public void OnItemClick()
    {
        if (m_bCollected && curItemData is not null)
            window.ShowItemClickWindow(curItemData, this);
        else
            UIPopupMessageWindow.Toast(Language.Text("^text_collection_locked"));
    }

    /// <summary>Leaves its place on the page empty until it is revealed.</summary>
    public void Conceal() => (animator.Enabled, Alpha) = (false, 0);

    /// <summary>
    /// Conceal switched the animator off, so it is switched on again before the clip is played.
    /// </summary>
    public void Reveal()
    {
        (animator.Enabled, Alpha) = (true, 1);
        animator.Play(PhotoIn);
    }
}

/// <summary>The dark ground of a photograph, with an item's picture on it.</summary>
public class Snapshot : Panel
{
    /// <summary>
    /// The icon is a component of the inner image, so the caller keeps its reference and chooses
    /// the picture later with SetProperty.
    /// </summary>
    public Snapshot(UIBookItemIcon icon)
    {
        (Radius, Gradient) = (6, new(GradientKind.Radial, Color.Hex(0x56808F), Color.Hex(0x27394F)));
        Add(new Image { At = Place.Fill(12), Components = [icon] });
    }
}
