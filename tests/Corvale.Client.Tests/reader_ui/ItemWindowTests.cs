/*
 * Covers the choosing, searching, taking and gaining of items, with the toast and the icons that
 * go with them. The script pieces Kit and Search are joined into longer scripts, which a Rehearsal
 * plays up to a given command; the tests then tap entries or markers and look at the scene objects
 * and windows. The toast is called directly, and the icon test attaches its component to a bare
 * picture on a booted Driver.
 */
namespace Corvale.Client.Tests;

public class ItemWindowTests
{
    /// <summary>
    /// Only B has lines of its own, so "A beam" shows that the torch was the option taken.
    /// </summary>
    const string Kit = "* item / #option_kit / A. rope Take the rope / B. torch Take the torch / C. flask Take the flask / "
        + "B / narrator: A beam / * * *";
    const string Search = "* searching / #option_search / A. desk / B. photo / C. chest / B / narrator: A face / * * *";

    [Theory, Languages]
    public void Gallery(ELanguageType language)
    {
        using var story =
            new Rehearsal($"{Search} / narrator: You have one free hand. / {Kit} / * logbook Open the log / * compass show", language);
        var app = story.App;
        Exhibit<BookScriptCmd_SwitchModule_Searching>("UIStorySearchWindow");
        Exhibit<BookScriptCmd_SwitchModule_Item>("UIStorySelectItemWindow");
        app.Tap(Scenes.All<UIStorySelectItem>().First());
        app.Exhibit("UIStorySelectItemWindow-picked");
        Exhibit<BookScriptCmd_TakeItem>("UIStoryTakeItemWindow");
        app.Tap("buttonNode");
        app.Window<UIStoryGiftShowWindow>();
        app.ForgetErrors();
        app.Exhibit("UIStoryGiftShowWindow", 1);
        story.UntilOver();
        story.ClearStage();

        app.ForgetErrors();
        UI.Instance.ShowWindow<UIStoryPropsWindow>();
        Rehearsal.Get<UIStoryPopWindow>().ShowWindow("Jory", "heart", "+1");
        app.Exhibit("UIStoryPopWindow");
        // The toast has to be gone before the next picture, which is of the bar alone.
        app.Until(() => !app.IsShown<UIStoryPopWindow>());
        app.Exhibit("UIStoryPropsWindow");
        Array.ForEach(["rope", "badge", "flask"], UI.Instance.ShowWindow<UIStoryItemListWindow>()!.AddItem);
        app.Exhibit("UIStoryItemListWindow");

        void Exhibit<T>(string name) where T : BookScriptCmd
        {
            story.At<T>();
            app.ForgetErrors();
            app.Exhibit(name);
        }
    }

    [Fact]
    public void An_item_is_touched_and_then_confirmed_and_a_lone_one_comes_picked()
    {
        using var story = new Rehearsal($"{Kit} / * item / #option_lone / A. rope Only the rope / * * *");
        var app = story.App;
        story.At<BookScriptCmd_SwitchModule_Item>();
        app.Wait(0.5f);
        // Sorted by option, so that indexes 0, 1 and 2 below are A, B and C.
        var entries = Scenes.All<UIStorySelectItem>().OrderBy(entry => entry.mCmd.option).ToList();
        var size = entries[0].Scale.X;
        // There is nothing to confirm with until an entry is touched.
        Assert.Null(app.Find("optionButton"));

        // The choice moves to and fro between rope and torch, and the last tap repeats the torch:
        // touching a picked entry again must leave it picked.
        foreach (var index in new[] { 0, 1, 0, 1, 1 })
            app.TapAt(entries[index].WorldPosition);
        app.Wait(0.2f);
        // Only the picked entry is larger, by 0.05 over the size measured before any touch.
        Assert.Equal([0, 0.05, 0], entries.Select(entry => Math.Round(entry.Scale.X - size, 3)));
        app.Tap("Take the torch");
        app.UntilSeen("A beam");

        story.At<BookScriptCmd_SwitchModule_Item>();
        // No entry is touched first: a lone item can be confirmed straight away.
        app.Tap("Only the rope");
        story.UntilOver();
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 960)]
    [InlineData(432, 960)]
    public void Markers_lie_over_their_spots_and_a_found_spot_has_none(int width, int height)
    {
        // The second search gets another option name, and the photo is marked as completed between
        // the two.
        using var story = new Rehearsal($"{Search} / * photo completed / {Search.Replace("option_search", "option_again")}");
        var app = story.App;
        story.At<BookScriptCmd_SwitchModule_Searching>();
        // The window changes while the markers are already up, so they have to follow it.
        Screen.Resize(width, height);
        app.Step(2);

        var spot = Rehearsal.Book.sceneMgr.GetSceneObj()!.FindObject("photo")!.WorldPosition - BookCamera.Instance.cameraNode.WorldPosition;
        // The camera size is half the visible height in world units: a size of 4.8 in a window 960
        // high would give 100 pixels to the unit.
        var pixelsToUnit = height / (2 * BookCamera.Instance.GetCameraSize());
        // Counts from the middle of the window and turns y round, since pixels run downwards and
        // the world upwards.
        app.TapAt(Screen.ToWorld(new Vector2(width, height) / 2 + spot * new Vector2(1, -1) * pixelsToUnit));
        app.UntilSeen("A face");

        story.At<BookScriptCmd_SwitchModule_Searching>();
        Assert.Equal(["desk", "chest"], Scenes.All<UIStorySearchItem>().Select(marker => marker.mCmd.itemName));
    }

    [Fact]
    public void A_toast_needs_a_row_and_writes_its_change_only_into_a_bar_that_is_loaded()
    {
        using var story = new Rehearsal("narrator: Begin");
        var (app, toast) = (story.App, Rehearsal.Get<UIStoryPopWindow>());

        // No row matches this name, so the toast stays hidden.
        toast.ShowWindow("Emma", "nothing", "+1");
        Assert.False(toast.IsVisible());
        toast.ShowWindow("Emma", "Wits", "-2");
        app.UntilSeen("Emma-2");
        // A loss is outlined in red, and the toast must not open the bar by itself.
        Assert.Equal((new Color(0.9f, 0.1f, 0.1f), null), (toast.outline, UI.Instance.FindWindow<UIStoryPropsWindow>()));

        var bar = UI.Instance.ShowWindow<UIStoryPropsWindow>()!;
        toast.ShowWindow("Emma", "nerve", "+5");
        // The earlier -2 came while no bar was loaded and shows in neither label; only the +5 is
        // written.
        Assert.Equal(["0", "5"], bar.GetAll<Label>().Select(label => label.Text));
    }

    [Fact]
    public void An_icon_that_cannot_be_had_keeps_its_picture_and_still_calls_back_once()
    {
        using var app = Driver.Boot();
        var (picture, calls) = (UI.Instance.canvas.Add(new Image()), 0);
        var icon = picture.Attach<UIBookItemIcon>();

        icon.SetProperty("last_lamp", "item", "rope", _ => calls++);
        // The first picture must be in place before the failing request, or there would be none to
        // keep.
        app.Until(() => picture.Sprite is not null);
        var rope = picture.Sprite;
        icon.SetProperty("last_lamp", "item", "nothing", _ => calls++);
        app.Wait(1);

        Assert.Equal((2, rope), (calls, picture.Sprite));
        Assert.Contains("下载图片资源失败books/last_lamp/item/nothing", app.Errors);
    }
}
