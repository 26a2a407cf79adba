/*
 * Tests the windows where a reader looks over what the story has given: spell book, handbook,
 * journal and keepsake boxes. Each test builds a Rehearsal from a short script whose commands are
 * parted by slashes, lets the story reach a command or shows a window itself, then taps through
 * story.App and checks what is on screen. The Rehearsal is disposed at the end of each test, also
 * where HandbookPastItsNewEntry has made it. Gallery runs for the given languages and exhibits the
 * windows without asserting anything.
 */
namespace Corvale.Client.Tests;

public class CollectionTests
{
    [Theory, Languages]
    public void Gallery(ELanguageType language)
    {
        using var story =
            new Rehearsal("magicbook Light / magicbook Tide / magicbook Ward / magicbook Ember / * vademecum compass", language);
        var app = story.App;
        app.ReadUntil(cmd => cmd is BookScriptCmd_MagicBook { title: "Ember" });
        app.ForgetErrors();
        app.Tap("Tide");
        app.Exhibit("UIMagicBookWindow");
        story.At<BookScriptCmd_Vademecum>();
        app.ForgetErrors();
        app.Exhibit("UIStoryVademecumWindow-detail");
        // The story opens the handbook at the compass's detail, so this Back closes only the
        // detail; the next one closes the list behind it, and the story can run out.
        app.Back();
        app.Exhibit("UIStoryVademecumWindow", 1);
        app.Back();
        story.UntilOver();
        story.ClearStage();

        app.ForgetErrors();
        Rehearsal.Get<UIStoryJournalWindow>().ShowWindow("day2");
        app.Exhibit("UIStoryJournalWindow", 1.6f);
        app.Tap("day2");
        app.Exhibit("UIStoryJournalWindow-letter", 1.5f);
        UI.Instance.HideWindow<UIStoryJournalWindow>();
        ExhibitBox<UIStoryFeatherBoxWindow>("gull");
        ExhibitBox<UIStoryMemoryBoxWindow>("mother");
        ExhibitBox<UIStoryWeaponChestWindow>("heirloom");

        // Closes the box again after its picture, so that the next one is not opened over it.
        void ExhibitBox<T>(string keepsake) where T : UIStoryNormalCollectionWindow
        {
            Rehearsal.Get<T>().ShowWindow(keepsake);
            app.Exhibit(typeof(T).Name, 1.7f);
            app.Tap("btnClose");
        }
    }

    [Fact]
    public void The_spell_book_lists_later_spells_too_and_turns_through_every_page()
    {
        using var story = new Rehearsal("magicbook Ward / magicbook Unheard / magicbook Light");
        var app = story.App;
        app.ReadUntil(cmd => cmd is BookScriptCmd_MagicBook { title: "Light" });
        // Unheard gets no slot although the story has passed it, and the slots left over on the
        // page of six carry no data.
        Assert.Equal(["Ward", "Light", null, null, null, null], Scenes.All<UIMagicBookItem>().Select(slot => slot.m_data?.title));

        app.Tap("Light");
        Assert.True(app.Sees("Light answers"));
        // The last slot is empty here, and touching it clears the answer shown for Light.
        app.Tap(Scenes.All<UIMagicBookItem>().Last());
        Assert.False(app.Sees("Light answers"));

        // Each tuple says whether there is a button back, a button on, and how many slots the page
        // has. The pages hold 6, 6 and 1 slots: two steps forward reach the last, which has no
        // button on, and two steps back reach the first, which has no button back.
        foreach (var (button, expected) in new[]
        {
            ("btnNextPage", (true, true, 6)), ("btnNextPage", (true, false, 1)), ("btnPrePage", (true, true, 6)),
            ("btnPrePage", (false, true, 6)),
        })
        {
            app.Tap(button);
            Assert.Equal(expected,
                (app.Find("btnPrePage") is not null, app.Find("btnNextPage") is not null, Scenes.All<UIMagicBookItem>().Count()));
        }
        app.Back();
        story.UntilOver();
    }

    [Fact]
    public void The_handbook_opens_at_its_new_entry_and_goes_on_once_however_often_it_is_closed()
    {
        using var story = HandbookPastItsNewEntry();
        var app = story.App;
        Assert.Equal((true, false, null), (app.Sees("The torch"), app.Sees("The rope"), app.Find("rightBtn")));
        app.Tap("leftBtn");
        Assert.True(app.Sees("The rope"));

        app.Tap("btnClose");
        // Closing the handbook moves the story on, and this second tap, sent without a wait, must
        // not move it on again.
        app.Tap("btnClose");
        story.UntilOver();
        Assert.Null(UI.Instance.FindWindow<UIStoryVademecumWindow>());
    }

    [Fact]
    public void A_double_click_on_a_handbook_entry_leaves_its_photo_open_and_a_later_tap_beside_it_closes_it()
    {
        using var story = HandbookPastItsNewEntry();
        var app = story.App;
        // Taken before the first tap, because the photo then opens over the entry and the second
        // tap has to hit the same point.
        var entry = app.Find("The torch")!.WorldBounds.Center;
        app.TapAt(entry);
        app.TapAt(entry);
        app.Wait(1);
        Assert.True(app.Sees("cottage.\nStill warm."));
        app.TapAt(new(0, Screen.Size.Y / 2 - 60));
        app.Wait(1);
        Assert.False(app.Sees("cottage.\nStill warm."));
        app.Tap("btnClose");
        story.UntilOver();
    }

    [Fact]
    public void A_covering_placeholder_hides_the_entry_before_it_and_all_after()
    {
        using var story = new Rehearsal("narrator: Begin");
        Rehearsal.Book.configItemVademecumList.LoadContent("item_vademecum", TestBook.Table("name,type,showName,resName",
            "a,Collect,A,rope", "b,Collect,B,rope", "xxx,PlaceHolder,?,rope", "c,Collect,C,rope"));

        var handbook = UI.Instance.ShowWindow<UIStoryVademecumWindow>()!;

        // Four rows give three entries: A keeps its name, while neither B nor C can be read.
        Assert.Equal(["A", "?", "?"], handbook.GetAll<UIStoryVademecumItem>().Select(entry => entry.GetAll<Label>().Single().Text));
    }

    [Fact]
    public void The_journal_opens_at_its_day_and_a_tap_while_it_writes_puts_the_sheet_away()
    {
        using var story = new Rehearsal("narrator: Begin");
        var app = story.App;
        story.At<BookScriptCmd>();
        Rehearsal.Get<UIStoryJournalWindow>().ShowWindow("day9");
        Assert.Null(app.Find("day6"));

        app.Tap("day9");
        // Comes straight after the sheet opens, while its first line is still being written, and
        // must close it at once.
        app.TapAt(default);
        Assert.Null(app.Find("letterNode"));

        app.Tap("day9");
        foreach (var line in new[] { "Wind from the west", "Lit the lamp" })
        {
            // Two seconds are enough for a line to be written out. A tap then brings the next
            // line, and the tap after the last line puts the sheet away.
            app.Wait(2);
            Assert.True(app.Sees(line));
            app.TapAt(default);
        }
        Assert.Null(app.Find("letterNode"));
    }

    [Theory]
    [InlineData("mother", true)]
    [InlineData("unheard of", false)]
    [InlineData("lost", false)]
    public void A_box_stays_open_only_while_a_keepsake_is_landing(string keepsake, bool lands)
    {
        using var story = new Rehearsal("narrator: Begin");
        var app = story.App;
        story.At<BookScriptCmd>();
        Rehearsal.Get<UIStoryMemoryBoxWindow>().ShowWindow(keepsake);

        app.Tap("btnClose");
        // For mother the first tap is ignored, since the keepsake is still landing; once the
        // locket is there, the second tap closes the box. The other two names bring nothing to
        // land, so the first tap already closes it.
        Assert.Equal(lands, app.IsShown<UIStoryMemoryBoxWindow>());
        app.Wait(1.6f);
        Assert.Equal(lands, app.Find("locket") is not null);
        if (lands)
            app.Tap("btnClose");
        Assert.Null(UI.Instance.FindWindow<UIStoryMemoryBoxWindow>());
    }

    /// <summary>The handbook, opened by the story at the torch's photo, which is then closed.</summary>
    static Rehearsal HandbookPastItsNewEntry()
    {
        var story = new Rehearsal("* vademecum torch");
        story.At<BookScriptCmd_Vademecum>();
        story.App.UntilSeen("cottage.\nStill warm.");
        story.App.Tap("x");
        // Lets the photo go before the caller taps, so that its taps reach the handbook.
        story.App.Wait(1);
        return story;
    }
}
