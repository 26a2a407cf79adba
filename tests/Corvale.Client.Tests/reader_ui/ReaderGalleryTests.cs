/*
 * Takes the reader through its windows and exhibits each under a name, once per language and once
 * per window shape. Both tests replace the chapter's script with their own, so that the moments
 * wanted come in a known order. Reading only goes forward, so the exhibits must follow the order
 * of the script lines. The second test does this through small local helpers that read on to a
 * matching command and then exhibit it.
 */
using static Corvale.Testing.ReadingFlow;

namespace Corvale.Client.Tests;

public class ReaderGalleryTests
{
    /// <summary>
    /// Long enough to put the shouted narration to the test in the narrowest window.
    /// </summary>
    const string LongShout = "Run for the tower and do not look back, whatever you hear behind you on the causeway tonight, "
        + "for the tide is making and the lamp is out and nobody else is coming!";

    [Theory, Languages]
    public void Gallery(ELanguageType language)
    {
        using var app = Driver.Boot(language).DismissPopups();
        // The warning comes before an edition in a third language, which the Spanish Foxfire is to all but English and Spanish readers.
        if (language is not (ELanguageType.EN or ELanguageType.SP))
        {
            var foxfire = DataCenter.Books.GetBookDataByBigId(Foxfire)!;
            // The edition is handed to a callback, and playing it brings up the warning instead of
            // the book.
            LobbyBookInfoLogic.WithEdition(foxfire, ELanguageType.SP,
                spanish => LogicMgr.Instance.m_LobbyBookInfoLogic.PlayBook(spanish!.m_iId, "", ETicketType.Normal, false, 0));
            app.Window<UILobbyChapterWarningWindow>();
            app.Exhibit("UILobbyChapterWarningWindow", settle: 1.2f);
            // Going back declines the edition, so the walk below starts from the lobby.
            app.Back();
        }

        app.OpenBook();
        app.ReadUntil(cmd => cmd is BookScriptCmd_Narrator);
        app.Exhibit("UIBookTapHintWindow", settle: 9);
        app.Tap("settings");
        app.Exhibit("UIBookSettingWindow");
        app.Back();
        app.Tap("btnPause");
        app.Exhibit("UIBookPauseWindow");
        app.Back();
        // A call and a text thread in one script bring up both phone windows, and the closing
        // "end" leads on to the reward and the ending.
        app.PlayScript("""
            * call from Aldous
            Aldous: Miss Penhale?
            * call end
            * text Jory (male)
            Jory: It's Jory. Odile gave me your number. She gave it to the postman too, so be warned.
            Jory: I've got the inquiry report at the yard if you want it. 64 pages. No pictures.
            Mara: You had me at 64 pages.
            Jory: There's an appendix.
            * text end
            end
            """);
        app.ReadUntil(cmd => cmd is BookScriptCmd_RoleTalk);
        app.Exhibit("UIBookPhoneTalkWindow", settle: 1);
        // This is the last message of the thread, so the picture shows the conversation at its
        // fullest.
        app.ReadUntil(cmd => cmd.lineContent.StartsWith("Jory: There's", StringComparison.Ordinal));
        app.Exhibit("UIBookPhoneTextWindow", settle: 1);
        // Shown by hand with empty properties, and hidden again before the reading goes on.
        UI.Instance.ShowWindow<UIStoryLoadNextChapterResWindow>()!.SetProperty(new());
        app.Exhibit("UIStoryLoadNextChapterResWindow");
        UI.Instance.HideWindow<UIStoryLoadNextChapterResWindow>();

        app.ReadToEnd();
        app.Exhibit("UIBookEndingRewardWindow");
        // The ending window comes only after the reward has been claimed.
        app.ClaimReward();
        app.Exhibit("UIBookEndingWindow");
        app.Tap("^text_next_chapter");
        // A short settle catches the cover while the next chapter is still opening.
        app.Exhibit("UIBookCoverWindow", settle: 0.8f);
        app.UntilReading();
        app.QuitBook();
        app.DismissPopups();
        // The window is only exhibited and never confirmed, so the book is not restarted.
        UI.Instance.GetWindow<UIRestartWindow>()!.ShowWindow(LastLamp, null);
        app.Exhibit("UIRestartWindow");
    }

    /// <summary>
    /// The shape only names the folder of the pictures; the two numbers are the window's size in
    /// pixels.
    /// </summary>
    [Theory]
    [InlineData("tall", 540, 1200)]
    [InlineData("9x16", 540, 960)]
    [InlineData("3x4", 720, 960)]
    public void Every_kind_of_moment_fits_the_window(string shape, int width, int height)
    {
        using var app = Driver.Boot();
        Screen.Resize(width, height);
        app.OpenBook();
        // With two dollar signs only doubled braces insert a value, so single ones would stay as
        // text. The lines run through narration, speech, a timed choice, a letter, a call, a text
        // thread, an outfit, a name and items, in the order in which the moments are exhibited
        // below.
        app.PlayScript($$"""
            * scene headland_dusk left
            narrator: Polverrin, Thursday | The bus turns round at Polverrin because there is no more land to drive on.
            narrator * think: You remember it larger.
            narrator * shout: {{LongShout}}
            Mara(smile): Someone lit the lamp last night, and I have the only key.
            Mara(nervous) * think: And at no point does anyone need to go near the water.
            Jory(angry) * shout: Crew! To the boat, now!
            Odile: Well, my bird? The tide won't wait, and no more will I.
            * time 10 (default: B)
            #option_tower
            A. Ask who else has been up there
            B. Say nothing
            C. Climb the tower with her (cost: 12 diamonds)
            * * *
            Message: Odile will remember that
            letter My limpet. Here is the key. There is only the one, so do not lose it. Wind the clock before you go. Your Gran.
            * call from Aldous
            Aldous: Miss Penhale? I have the papers here, whenever you are ready to sign.
            Mara: I need one more day.
            Mara * think: He sounds pleased. Why?
            * call end
            * text Jory (male)
            Jory: You awake?
            Mara: I am now. There is a light in the tower, and the key is under my pillow.
            Jory: Stay there. I'm coming up.
            #option_reply
            A. Bring a torch
            B. I'm going in
            * * *
            * text end
            * role Mara
            #option_outfit
            A. outfit velvet*flirty (Plum velvet cost: 12 diamonds)
            B. outfit stripes*smile (Stripes)
            * * *
            * Mara naming: What name is on your luggage label? | Mara
            * brass_key Take the key
            * item
            #option_kit
            A. brass_key Take the key
            B. badge Take the badge
            C. compass Take the compass
            * * *
            end
            """);

        Moment("narration", "The bus");
        Moment("narration-think", "larger");
        Moment("narration-shout", "Run for");
        Moment("speech", "Someone lit");
        Moment("speech-think", "at no point");
        Moment("speech-shout", "Crew!");
        // No script line asks for the close-up, so the camera is moved by hand.
        BookCamera.Instance.MoveToDis(BookCamera.ECameraDis.Closeup, null);
        app.Window<UIBookCloseUpWindow>();
        app.Exhibit($"moments/{shape}/close-up", settle: 1);
        BookCamera.Instance.MoveToDis(BookCamera.ECameraDis.Far, null);
        // The camera is sent back and the close-up has to be gone, or it would lie over the choice
        // that follows.
        app.Until(() => !app.IsShown<UIBookCloseUpWindow>());
        // Stops at the tower choice, the first one in the script.
        Choice("choice");
        // B is free, so this needs no diamonds, and the message comes straight after it.
        app.Tap("Say nothing");
        app.Window<UIBookMessageWindow>();
        app.Exhibit($"moments/{shape}/message");
        Moment("letter", "limpet");
        Moment("call", "Miss Penhale");
        Moment("call-reply", "one more day");
        Moment("call-thought", "pleased");
        // The next choice is the reply inside the text thread, so this shows options in the chat.
        Choice("chat");
        // The outfit and item choices are told by their command type, since they have no single
        // line of words to look for.
        Show("outfit", cmd => cmd is BookScriptCmd_SwitchModule_Avatar);
        Moment("name", "luggage");
        // Matches the line that gives the key, which stands before the item choice that also
        // offers it.
        Moment("item", "brass_key");
        Show("item-choice", cmd => cmd is BookScriptCmd_SwitchModule_Item);
        app.ReadToEnd();
        app.ClaimReward();
        app.Exhibit($"moments/{shape}/ending");
        app.NextChapter();
        // The script above has no search, so this one comes from the book's own next chapter.
        Show("search", cmd => cmd is BookScriptCmd_SwitchModule_Searching);

        // The words must not occur in an earlier line that is still unread, or the reading would
        // stop there: "Crew!" is found only in Jory's shout.
        void Moment(string name, string words) => Show(name, cmd => cmd.lineContent.Contains(words));
        void Choice(string name) => Show(name, cmd => cmd.IsSwitchModule());

        void Show(string name, Func<BookScriptCmd, bool> isIt)
        {
            app.ReadUntil(isIt);
            app.Exhibit($"moments/{shape}/{name}", settle: 1.5f);
        }
    }
}
