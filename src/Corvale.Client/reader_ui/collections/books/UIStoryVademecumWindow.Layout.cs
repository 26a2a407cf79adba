/*
 * Builds the handbook's enlarged photo, a sheet with picture, title and text on a scrim, and the
 * animator that moves it. ShowItemClickWindow fills these nodes and plays PageIn; when PhotoOut
 * ends, its clip calls photoClosed, which hides the scrim.
 */
namespace Corvale.Client;

public partial class UIStoryVademecumWindow
{
    readonly Node photoNode, letterNode;
    readonly UIBookItemIcon img = new();
    readonly Label photoTitle, info;
    readonly Animator letterAnimator;

    public UIStoryVademecumWindow() : base("^text_collection_handbook", Color.Hex(0x1E6158), "keepsake_watch", columns: 2)
    {
        Add(photoNode = new Scrim(OnItemCloseClick)
        {
            Active = false, Arriving = () => letterAnimator?.Current?.Name == PageIn,
            Children =
            [
                letterNode = new Column
                {
                    At = Place.Center().Sized(820), Color = Theme.Paper, Radius = 16, Padding = (48, 48, 48, 56), Spacing = 28,
                    Shadow = Theme.Lift,
                    Children =
                    [
                        new Snapshot(img) { Height = 600 },
                        photoTitle = new Title { Color = Tome.Sepia, Align = Align.Center },
                        info = new Prose { Color = Tome.Sepia, Align = Align.Center, FontSize = 42, MinFontSize = 30, MaxLines = 10 },
                        new IconButton("x", OnItemCloseClick)
                        {
                            At = Place.TopRight(-36, -36).Sized(Theme.Target, Theme.Target), Color = Theme.Rose,
                        },
                    ],
                },
            ],
        });
        // This needs letterNode, so it is attached after the scrim is built; that is why the
        // scrim's Arriving lambda allows for a null letterAnimator.
        letterAnimator = letterNode.Attach(new Animator
        {
            Clips =
            [
                new(PageIn, 0.4f, t => Hold(Ease.OutCubic.At(t))),
                new(PhotoOut, 0.3f, t => Hold(1 - Ease.InQuad.At(t))) { Ended = () => photoClosed?.Invoke() },
            ],
        });

        // At 0 the sheet is transparent, half size and turned by 12; at 0.5 its scale is 0.75 and
        // its turn 6; at 1 it lies full size and upright.
        void Hold(float up) => (photoNode.Alpha, letterNode.Scale, letterNode.Rotation) = (up, new(0.5f + up / 2), 12 * (1 - up));
    }
}
