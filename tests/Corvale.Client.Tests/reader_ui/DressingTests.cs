/*
 * Tests dressing and naming a role: the outfit carousel, the prompts for names and country, and
 * the wardrobe with its paid pieces. Tests about windows and saved values play a short script in a
 * Rehearsal; those about payment start the whole client with a server, through Driver.Boot or a
 * DamagingServer, since the server has its say on every purchase. SavedOutfit reads the reader's
 * save and Worn the figure on stage, and the two may differ while an outfit is only tried on. The
 * tests of a changed price publish the book again after the client has taken its copy, so that the
 * two sides disagree.
 */
using Corvale.Desktop;

namespace Corvale.Client.Tests;

public class DressingTests
{
    /// <summary>
    /// Three options: a free one, one at 15 diamonds, and current, which stands for whatever Mara
    /// already wears. The prices and captions stand inside the brackets.
    /// </summary>
    const string Outfits = "* role Mara / #option_look / A. outfit trench*smile (A trench coat for asking questions in) / "
        + "B. outfit gown*smile (Odile's gown, stitched with stars cost: 15 diamonds) / C. outfit current*smile (Go as you are) / * * *";

    static int SavedOutfit => Rehearsal.Book.GetRoleAvatar("mara", EAvatar.outfit);
    /// <summary>
    /// Asks the actor on stage, so mara must already have been brought into the scene.
    /// </summary>
    static int Worn(ActorAvatar.EAvatar part) =>
        Rehearsal.Book.roleMgr.FindRole("mara")!.Node.Get<ActorAvatar>()!.mAvatarIndexList[(int)part];

    [Theory, Languages]
    public void Gallery(ELanguageType language)
    {
        using var story = new Rehearsal($"{Outfits} / * Mara naming: What name is on your luggage label? | Mara", language);
        var app = story.App;
        story.At<BookScriptCmd_SwitchModule>();
        app.ForgetErrors();
        app.Tap("chevron-right");
        app.Exhibit("UIBookSelectAvatarWindow", 1.5f);
        app.Tap("btnOK");
        app.Window<UIBookChooseMessageWindow>();
        app.Exhibit("UIBookChooseMessageWindow");
        Assert.True(app.Sees("^text_dressing_outfit_chosen"));
        story.At<BookScriptCmd_Naming>();
        app.ForgetErrors();
        app.Exhibit("UIBookRoleNameWindow");
        // Hides the prompt without answering it and opens the country window by hand, as the
        // script has no command for that one.
        UI.Instance.HideWindow<UIBookRoleNameWindow>();
        UI.Instance.ShowWindow<UIStoryCountryNameWindow>()!.SetProperty("And which country did you leave behind?", "Estmark");
        app.Exhibit("UIStoryCountryNameWindow");
        UI.Instance.HideWindow<UIStoryCountryNameWindow>();

        Rehearsal.OpenWardrobe("mara").InitScene();
        app.Exhibit("UIFittingRoomWindow");
        app.Tap("btnOutFit");
        app.Tap("gown");
        app.Exhibit("UIFittingRoomWindow-detail");
    }

    [Fact]
    public void Swipes_and_arrows_turn_the_carousel_round_one_option_at_a_time()
    {
        using var story = new Rehearsal($"* Mara outfit stripes / {Outfits}");
        var app = story.App;
        story.At<BookScriptCmd_SwitchModule>();

        // The window is half the design's size, so two units are a pixel.
        foreach (var (pixels, counter, outfit) in new[] { (90, "1/3", 1), (101, "3/3", 2), (-101, "1/3", 1) })
        {
            app.Drag(new(0, 200), new(2 * pixels, 0));
            app.Wait(1);
            Assert.Equal((true, outfit), (app.Sees(counter), Worn(ActorAvatar.EAvatar.cloth)));
            // Whichever way the drag went, the figure must have settled back in its place.
            Assert.Equal(0, Rehearsal.Book.roleMgr.curRole!.GetImage().quad.X);
        }
        app.Tap("chevron-left");
        // Sent without waiting for the turn that the first tap began; together the two must end on
        // the third option.
        app.Tap("chevron-left");
        app.Wait(2);
        Assert.True(app.Sees("3/3"));

        app.Tap("btnHide");
        app.Tap("btnShow");
        app.Tap("btnOK");
        story.UntilOver();
        // Confirming the current option saves the stripes, and hiding and showing the window in
        // between has not changed the choice.
        Assert.Equal(2, SavedOutfit);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_paid_outfit_is_saved_only_once_the_server_has_accepted_it(bool serverSeesDiamonds)
    {
        using var app = Driver.Boot();
        app.DismissPopups();
        app.OpenBook();
        var block =
            (BookScriptCmd_SwitchModule)app.ReadUntil(cmd => cmd is BookScriptCmd_SwitchModule_Avatar { mAvatarType: EAvatar.outfit });
        // Takes the first option that costs anything, so the test holds for whatever prices the
        // book's own script has.
        var paid = block.GetButtonCmdList().OfType<BookScriptCmd_SelectBranchOption_Avatar>().First(option => option.GetCost() > 0);
        var before = SavedOutfit;
        if (!serverSeesDiamonds)
            app.App.Server!.EditAccount(100001, account => account.Diamonds = 0);

        app.TryOn(paid);
        app.Tap("btnOK");
        app.Wait(1);

        // On a refusal the old outfit stays saved and the carousel stays open, so the reader can
        // choose again.
        Assert.Equal(serverSeesDiamonds ? paid.avatarName : before, SavedOutfit);
        Assert.Equal(!serverSeesDiamonds, app.IsShown<UIBookSelectAvatarWindow>());
    }

    // Plum velvet is 12 in the outfit table and the stripes are free there.
    [Theory]
    [InlineData("velvet", "", 12)]
    [InlineData("stripes", " cost: 10 diamonds", 10)]
    [InlineData("velvet", " cost: 0", 0)]
    public void An_outfit_costs_what_its_badge_shows_and_the_line_names_the_price_before_the_table(string outfit, string tail, int price)
    {
        using var app = Driver.Boot(publishes: true).DismissPopups();
        app.OpenBook();
        // Option B ends up as, say, (Try cost: 10 diamonds), where the price in the line replaces
        // the table's. With no tail the table decides.
        app.PlayScript(TestBook.Lines($"* role Mara / #option_price / A. outfit trench*smile (Teal) / B. outfit {outfit}*smile (Try{tail}) "
            + "/ * * * / narrator: Over"), published: true);
        var block = (BookScriptCmd_SwitchModule)app.ReadUntil(cmd => cmd is BookScriptCmd_SwitchModule);
        var look = block.GetButtonCmdList().OfType<BookScriptCmd_SelectBranchOption_Avatar>().ElementAt(1);
        var before = app.Balances();

        app.TryOn(look);
        var badge = app.Window<UIBookSelectAvatarWindow>().GetAll<PriceTag>().SingleOrDefault();
        // A free outfit has no badge at all, not one that reads 0. That holds too for velvet,
        // which the table prices at 12 but the line at 0.
        Assert.Equal(price > 0 ? $"{price}" : null, badge?.Label.Text);
        app.Tap("btnOK");
        app.UntilSeen("Over");

        Assert.Equal((before.Diamonds - price, before.Tickets), app.Balances());
    }

    // The book is published again while the carousel is open: the line names another price, or the outfit table does.
    [Theory]
    [InlineData(" cost: 20 diamonds", 12, 20)]
    [InlineData("", 7, 7)]
    public void An_outfit_option_whose_price_changed_meanwhile_is_told_shown_and_bought_at_the_new_price(
        string tail, int tablePrice, int price)
    {
        using var app = Driver.Boot(publishes: true).DismissPopups();
        app.OpenBook();
        // The gap after Try takes the price. It is left empty for the first publication, so velvet
        // is opened at the table's 12, and filled with the tail for the second.
        var script = "* role Mara / #option_price / A. outfit trench*smile (Teal) / B. outfit velvet*smile (Try{0}) / * * * / narrator: Over";
        app.PlayScript(TestBook.Lines(string.Format(script, "")), published: true);
        var block = (BookScriptCmd_SwitchModule)app.ReadUntil(cmd => cmd is BookScriptCmd_SwitchModule);
        var look = block.GetButtonCmdList().OfType<BookScriptCmd_SelectBranchOption_Avatar>().ElementAt(1);
        var before = app.Balances();
        app.TryOn(look);
        // Follows TryOn on purpose: the carousel must already be open with the old price when the
        // book changes.
        app.PublishChapter(TestBook.Lines(string.Format(script, tail)));
        var outfits = File.ReadAllText(Path.Combine(BuiltContent.Update, "ResourcesDisk", "books", "last_lamp", "config", "avatar.txt"));
        // Matches the row up to its price of 12. In the first case the table price stays 12 and
        // the text is the same as before; a change to that row in the content would make Replace
        // find nothing, and the second case would lose its new price.
        app.Publish("last_lamp/config/avatar.txt", outfits.Replace("velvet\t3\t12\t", $"velvet\t3\t{tablePrice}\t"));

        // This first OK only uncovers the difference: the reader is told the new price, with no
        // talk of a connection error, and nothing is charged.
        app.Tap("btnOK");
        app.UntilSeen(Language.Text("^text_price_changed", price));
        Assert.False(app.Sees("^text_connect_error_desc"));
        Assert.Equal(before, app.Balances());
        app.Tap("btnConfirm");
        app.Until(() => !app.IsShown<UIAlertWindow>());
        // The badge now has the new price, so the second OK is a purchase that both sides agree
        // on.
        Assert.Equal($"{price}", app.Window<UIBookSelectAvatarWindow>().GetAll<PriceTag>().Single().Label.Text);

        app.Tap("btnOK");
        app.UntilSeen("Over");
        Assert.Equal((before.Diamonds - price, before.Tickets), app.Balances());
    }

    [Fact]
    public void Prompts_store_what_was_typed_and_only_a_role_falls_back_on_its_default()
    {
        using var story =
            new Rehearsal("* Mara lastname: Family? | Penhale / * Mara naming: Name? | Mara / * country naming: Home? | country");
        var app = story.App;
        story.At<BookScriptCmd_Naming>();
        // Nothing was typed, so the last name falls back on Penhale. The nickname is confirmed
        // with Enter instead of the button, and the country by a typed answer.
        app.Tap("btnOK");
        story.At<BookScriptCmd_Naming>();
        app.Type("Wren");
        app.Press(Key.Enter);
        story.At<BookScriptCmd_CountryName>();
        app.Type("Estmark");
        app.Tap("btnOK");
        story.UntilOver();

        var (saved, actor) = (Rehearsal.Book.storyData.GetRole("mara"), Rehearsal.Book.roleMgr.FindRole("mara")!);
        // The answers must reach both the save and the actor already on stage, or the lines that
        // follow would show an old name.
        Assert.Equal(("Wren", "Penhale", "Estmark"), (saved.nickName, saved.lastName, saved.countryName));
        Assert.Equal(("Wren", "Penhale", "Estmark"), (actor.nickName, actor.lastName, actor.countryName));
    }

    [Fact]
    public void Each_name_prompt_opens_with_its_own_name_and_never_with_the_answer_to_the_one_before()
    {
        using var story = new Rehearsal("* Mara naming: Name? | Mara / * Mara lastname: Family? | Penhale / * Mara naming: Sure? | Mara");
        var app = story.App;
        // All three prompts use this one window and its field, so text left from one would turn up
        // in the next. The field is fetched once and read again at each prompt.
        var field = Rehearsal.Get<UIBookRoleNameWindow>().GetAll<TextField>().Single();
        story.At<BookScriptCmd_Naming>();
        app.Type("Wren");
        app.Tap("btnOK");

        story.At<BookScriptCmd_Naming>(); // the last name
        // Empty although Wren was typed just before. OK on the empty field stores the default
        // Penhale, and the third prompt must then offer Wren, the nickname, and not Penhale.
        Assert.Equal("", field.Text);
        app.Tap("btnOK");
        story.At<BookScriptCmd_Naming>();
        Assert.Equal("Wren", field.Text);
        app.Tap("btnOK");
        story.UntilOver();

        var saved = Rehearsal.Book.storyData.GetRole("mara");
        Assert.Equal(("Wren", "Penhale"), (saved.nickName, saved.lastName));
    }

    [Fact]
    public void A_country_asked_again_opens_with_the_readers_answer_and_OK_keeps_it()
    {
        using var story = new Rehearsal("* country naming: Home? | country / * country naming: Sure? | country");
        var app = story.App;
        var field = Rehearsal.Get<UIStoryCountryNameWindow>().GetAll<TextField>().Single();
        story.At<BookScriptCmd_CountryName>();
        // The word country after the bar is not put into the field; only the reader's own answer
        // is, at the second prompt.
        Assert.Equal("", field.Text);
        app.Type("Estmark");
        app.Tap("btnOK");
        story.At<BookScriptCmd_CountryName>();
        Assert.Equal("Estmark", field.Text);
        app.Tap("btnOK");
        story.UntilOver();
        // The script names no role for a country, and the answer is kept with mara.
        Assert.Equal("Estmark", Rehearsal.Book.storyData.GetRole("mara").countryName);
    }

    [Fact]
    public void A_tap_beside_a_prompt_leaves_it_asking_and_keeps_what_was_typed()
    {
        using var story = new Rehearsal("* Mara naming: Name? | Mara / * country naming: Home? | country");
        var app = story.App;
        story.At<BookScriptCmd_Naming>();
        app.Type("Wren");
        // Touches above, below and to the left of the prompt. None may close it or clear its
        // field.
        foreach (var point in new Vector2[] { new(0, 700), new(0, -700), new(-500, 0) })
            app.TapAt(point);
        app.Wait(1);
        var field = Rehearsal.Get<UIBookRoleNameWindow>().GetAll<TextField>().Single();
        Assert.Equal((true, "Wren"), (app.IsShown<UIBookRoleNameWindow>(), field.Text));
        app.Tap("btnOK");
        story.At<BookScriptCmd_CountryName>();
        app.Type("Estmark");
        app.TapAt(new(0, 700));
        app.Wait(1);
        Assert.True(app.IsShown<UIStoryCountryNameWindow>());
        // OK stores what the field holds, so Estmark in the save below shows that the tap beside
        // the window did not wipe it.
        app.Tap("btnOK");
        story.UntilOver();
        var saved = Rehearsal.Book.storyData.GetRole("mara");
        Assert.Equal(("Wren", "Estmark"), (saved.nickName, saved.countryName));
    }

    [Fact]
    public void The_wardrobe_puts_on_the_piece_that_was_touched_and_asks_a_price_for_a_paid_one()
    {
        using var story = new Rehearsal("Mara: Well?");
        var app = story.App;
        story.At<BookScriptCmd_RoleTalk>();
        Rehearsal.OpenWardrobe("mara");

        app.Tap("btnOutFit");
        Assert.Null(app.Find("unlisted"));
        app.Tap("gown");
        // A piece that must be paid for shows its price and offers no way to put it on yet.
        Assert.Equal((true, null, null), (app.Sees("25"), app.Find("btnConfirm"), app.Find("btnNext")));
        app.Back();
        app.Tap("cloak");
        app.Tap("btnPre");
        Assert.Null(app.Find("btnPre"));
        app.Tap("btnDown");
        app.Tap("btnUp");
        app.Tap("btnConfirm");
        // The outfit is both saved and worn by the figure, and confirming has closed the window.
        Assert.Equal((3, 3, false), (SavedOutfit, Worn(ActorAvatar.EAvatar.cloth), app.IsShown<UIFittingRoomWindow>()));

        // Opened without a name, the wardrobe lets bob be chosen, but confirming him must not add
        // a role to the save.
        var roles = Rehearsal.Book.storyData.roleList.Count;
        Rehearsal.OpenWardrobe("");
        app.Tap("bob");
        app.Tap("btnConfirm");
        Assert.Equal(roles, Rehearsal.Book.storyData.roleList.Count);
    }

    [Fact]
    public void A_piece_whose_price_cannot_be_read_is_neither_sold_nor_given_in_the_wardrobe()
    {
        using var story = new Rehearsal("Mara: Well?");
        var app = story.App;
        story.At<BookScriptCmd_RoleTalk>();
        // The price is more than a 32-bit integer can hold, so it cannot be read as an amount.
        Rehearsal.Book.configPayItemList.LoadContent("pay_item", TestBook.Table("payItemId,costNum,unlockItem", "p1,99999999999,Starlit gown"));
        Rehearsal.OpenWardrobe("mara");

        app.Tap("btnOutFit");
        app.Tap("gown");
        // Without a readable price there is no button to buy the piece and none to wear it for
        // nothing; the reason is reported among the app's errors.
        Assert.Equal((null, null), (app.Find("btnBuy"), app.Find("btnConfirm")));
        Assert.Contains("Table pay_item: the piece Starlit gown costs \"99999999999\", which is no number of diamonds: it is not offered",
            app.Errors);
    }

    [Fact]
    public void A_piece_bought_in_the_wardrobe_is_charged_once_on_both_sides_and_may_then_be_worn()
    {
        const string Prices = "payItemId,costNum,unlockItem";
        // Folder, server and app are disposed in the reverse of this order, so the folder outlives
        // the server that reads from it.
        using var update = new TempFolder();
        BuiltContent.Copy(BuiltContent.Update, update.Path);
        // Written after the copy, which would otherwise put the built table back. The client gets
        // the same row further down, so both sides sell the gown at 25.
        SafeFile.Write(Path.Combine(update.Path, "ResourcesDisk/books/last_lamp/config/pay_item.txt"), TestBook.Table(Prices, "p1,25,Starlit gown"));
        using var server = new DamagingServer(1) { UpdateFolder = update.Path };
        using var app = server.Start();
        app.UntilScene("Lobby");
        app.DismissPopups();
        app.OpenBook();
        Rehearsal.Book.configPayItemList.LoadContent("pay_item", TestBook.Table(Prices, "p1,25,Starlit gown"));

        Rehearsal.TryOnGown(app);
        app.Tap("btnBuy");
        app.Wait(1);
        // The price of 25 has been taken just once from 60 diamonds, and the tickets are
        // untouched.
        Assert.Equal((35, 4), app.Balances());
        app.Tap("btnConfirm");
        Assert.Equal(4, SavedOutfit);

        Rehearsal.TryOnGown(app);
        // The gown now belongs to the reader, so it can be worn and is not for sale a second time.
        Assert.Equal((null, true), (app.Find("btnBuy"), app.Find("btnConfirm") is not null));

        // A price that can no longer be read sells it to nobody, and takes it from nobody who has it.
        Rehearsal.Book.configPayItemList.LoadContent("pay_item", TestBook.Table(Prices, "p1,99999999999,Starlit gown"));
        Rehearsal.TryOnGown(app);
        Assert.Equal((null, true), (app.Find("btnBuy"), app.Find("btnConfirm") is not null));
    }

    // The book is published again while the reader is in it, the piece dearer or cheaper than the reader's copy of the table says.
    [Theory]
    [InlineData(30)]
    [InlineData(20)]
    public void A_piece_whose_price_changed_meanwhile_is_told_shown_and_bought_at_the_new_price(int price)
    {
        const string Prices = "payItemId,costNum,unlockItem";
        using var app = Driver.Boot(publishes: true).DismissPopups();
        app.Publish("last_lamp/config/pay_item.txt", TestBook.Table(Prices, "p1,25,Starlit gown"));
        app.OpenBook();
        // The client keeps the price of 25 while the next publication changes it on the server,
        // which makes the first purchase a disagreement.
        Rehearsal.Book.configPayItemList.LoadContent("pay_item", TestBook.Table(Prices, "p1,25,Starlit gown"));
        app.Publish("last_lamp/config/pay_item.txt", TestBook.Table(Prices, $"p1,{price},Starlit gown"));

        Rehearsal.TryOnGown(app);
        app.Tap("btnBuy");
        app.UntilSeen(Language.Text("^text_price_changed", price));
        Assert.False(app.Sees("^text_connect_error_desc"));
        // The purchase was refused, so all 60 diamonds are still there.
        Assert.Equal((60, 4), app.Balances());
        app.Tap("btnConfirm");
        // The alert and the wardrobe both have a button named btnConfirm, so the alert must be
        // gone before the wardrobe is used again.
        app.Until(() => !app.IsShown<UIAlertWindow>());
        Assert.True(app.Sees($"{price}"));

        app.Tap("btnBuy");
        app.Wait(1);
        // Charges the new price only: 30 leaves 30 diamonds, and 20 leaves 40.
        Assert.Equal((60 - price, 4), app.Balances());
        app.Tap("btnConfirm");
        Assert.Equal(4, SavedOutfit);
    }

    [Fact]
    public void A_piece_that_the_book_published_again_no_longer_sells_is_told_and_charges_nothing()
    {
        const string Prices = "payItemId,costNum,unlockItem";
        using var app = Driver.Boot(publishes: true).DismissPopups();
        app.Publish("last_lamp/config/pay_item.txt", TestBook.Table(Prices, "p1,25,Starlit gown"));
        app.OpenBook();
        Rehearsal.Book.configPayItemList.LoadContent("pay_item", TestBook.Table(Prices, "p1,25,Starlit gown"));
        // The new table sells only another piece. The gown's row is gone, while the client still
        // offers it at 25.
        app.Publish("last_lamp/config/pay_item.txt", TestBook.Table(Prices, "p2,25,Moth cloak"));

        Rehearsal.TryOnGown(app);
        app.Tap("btnBuy");
        app.UntilSeen("This piece is no longer sold in this book, which has been published again.");
        Assert.False(app.Sees("^text_connect_error_desc"));
        app.Tap("btnConfirm");
        app.Wait(1);
        Assert.Equal((60, 4), app.Balances());
        // The server's own balance is asked as well, because a charge made there alone would not
        // show on the client.
        Assert.Equal((60, 4), app.ServerBalances());
    }
}
