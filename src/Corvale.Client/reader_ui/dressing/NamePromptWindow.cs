/*
 * Lays out a card with a picture, a question and a name field, and carries the answer back to the
 * script. A subclass fills in the texts and mRoleName before the window is used. The button and
 * the field's submit both lead to OnOK, which has the subclass store the name and then lets the
 * script go on.
 */
namespace Corvale.Client;

/// <summary>A question on a card, and a field for the name that answers it.</summary>
public abstract class NamePromptWindow : UIWindow
{
    protected readonly TextField inputName;
    protected readonly Label textMsg;
    protected string mRoleName = "";

    protected NamePromptWindow(Node picture)
    {
        domain = LevelStartor.EDomain.BookReader;
        Children =
        [
            // A tap beside the card must not answer for the reader and leave the name unasked.
            new Veil(0.55f) { BlocksPointer = true },
            new Dialog
            {
                Padding = (56, 150, 56, 56),
                Children =
                [
                    new Filigree(Theme.Gold.WithAlpha(0.45f), 20, 100),
                    new Panel
                    {
                        At = Place.TopCenter(-120).Sized(240, 240), Radius = Shape.Pill, Gradient = Theme.OfferFill,
                        Outline = (Theme.Gold, 5),
                        Children = [picture],
                    },
                    textMsg = new Prose { Color = Theme.Text, Align = Align.Center, MaxLines = 8, MinFontSize = 34 },
                    inputName = new Field { Limit = 24, Submitted = _ => OnOK() },
                    new PillButton("^text_dialog_ok", OnOK) { Name = "btnOK" },
                ],
            },
        ];
    }

    public void OnOK()
    {
        if (BookReaderMgr.Get() is not { } book)
            return;
        // The name is stored before the script continues, so that the commands that follow already
        // find it.
        Store(book.roleMgr.GetRole(mRoleName, ""), book.storyData.GetRole(mRoleName));
        book.cmdMgr.Continue();
    }

    protected abstract void Store(Actor? actor, DataStoryRole saved);

    protected override void OnShowFinished()
    {
        base.OnShowFinished();
        inputName.Focus();
        // With the whole text selected, typing replaces the name on offer, while confirming at
        // once keeps it.
        inputName.SelectAll();
    }
}
