/*
 * Checks the animated cover of a book inside a UIBigCoverPanel: which clip plays, at what size and
 * place, and when the animation is destroyed. Animate adds a panel to the lobby window, asks for
 * the animation and returns once its object is there. The second test hands such objects to
 * SpineCoverMgr, which holds one for a name, and follows them until they are destroyed.
 */
namespace Corvale.Client.Tests;

public class AnimatedCoverTests
{
    static DataOfficialBook Foxfire => DataCenter.Books.GetBookDataById(1002)!;

    /// <summary>
    /// The tall card's scale of 1.219 equals 1170 / 960 to three places; at a height of 960 the
    /// scale stays 1, even on a screen 720 wide.
    /// </summary>
    [Theory]
    [InlineData(EBookBigCoverType.Loading, 540, 960, "logo3", 1, 0)]
    [InlineData(EBookBigCoverType.Card, 540, 1170, "logo1", 1.219, -118)]
    [InlineData(EBookBigCoverType.Card, 720, 960, "logo1", 1, 0)]
    [InlineData(EBookBigCoverType.Banner, 540, 960, "logo2", 1, 0)]
    public void A_downloaded_cover_plays_over_a_picture_that_fills_the_panel(
        EBookBigCoverType type, int width, int height, string clip, double scale, int shift)
    {
        using var app = Driver.Boot().DismissPopups();
        Screen.Resize(width, height);
        var panel = Animate(app, type == EBookBigCoverType.Banner ? new(type) { At = Place.Middle(640) } : new(type));
        app.Exhibit($"UIBigCoverPanel.{type}{height}x{width}", settle: 2);

        var (slot, figure) = (panel.spineCover.Node, panel.spineCover.skeletonGraphic!);
        Assert.Equal((clip, scale, shift), (figure.Playing()?.Clip.Name, Math.Round(slot.Scale.X, 3), (int)slot.X));
        // Inflate(1) allows for a gap of one unit from rounding; beyond that the picture must
        // leave no edge of the panel bare.
        Assert.True(panel.coverBg.Node.WorldBounds.Inflate(1).Encloses(panel.WorldBounds));
        Assert.Equal(0, panel.coverBg.Node.WorldBounds.Center.X, 0.5);
    }

    [Fact]
    public void A_cover_ends_with_its_book_or_if_asked_with_its_showing_and_the_store_then_takes_another()
    {
        using var app = Driver.Boot().DismissPopups();
        var store = app.Window<UILobbyWindow>().Attach<SpineCoverMgr>();
        var (kept, fleeting) = (Animate(app, new()), Animate(app, new() { hideImmediatelyDestory = true }));
        var (first, second) = (fleeting.spineCover.spineObject!, kept.spineCover.spineObject!);
        store.AddSpineCover("fox", first);
        // The name is taken by a living object, so this second one must not replace it.
        store.AddSpineCover("fox", second);
        Assert.Same(first, store.GetSpineCover("fox"));
        Assert.NotNull(store.m_tDefaultCover);

        // Hiding destroys only the animation of the panel that asked for it. With the first object
        // gone, the name is free again and the store takes the second.
        kept.Active = fleeting.Active = false;
        store.AddSpineCover("fox", second);
        Assert.Equal((false, true, second), (first.IsAlive, second.IsAlive, store.GetSpineCover("fox")));

        // Setting the book destroys the animation, even though it is the same book. PlayCoverAnim
        // then finds none to play and logs an error, which the test looks for.
        kept.SetProperty(Foxfire);
        kept.PlayCoverAnim(Constant.COVER_ANIM_CARD);
        Assert.False(second.IsAlive);
        Assert.Contains("封面动画的skeletonGraphic组件为空", app.Errors);

        var third = Animate(app, new()).spineCover.spineObject!;
        store.AddSpineCover("fox", third);
        // Cleaning must destroy the object as well as drop its entry.
        store.CleanSpineCoverDic();
        Assert.Equal((false, null), (third.IsAlive, store.GetSpineCover("fox")));
    }

    static UIBigCoverPanel Animate(Driver app, UIBigCoverPanel panel)
    {
        app.Window<UILobbyWindow>().Root.Add(panel).SetProperty(Foxfire);
        panel.spineCover.Node.Active = true;
        panel.spineCover.SetProperty(Foxfire.m_sGlobalName, panel.OnCoverSpineLoadFinished);
        // The animation is not there at once; waiting here lets callers read spineObject without a
        // check for null.
        app.Until(() => panel.spineCover.spineObject is not null, within: 5);
        return panel;
    }
}
