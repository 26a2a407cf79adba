/*
 * Plays the story's letters in two ways. A plain letter is one command that fills its window and
 * queues it. The letter book is spread over several commands that meet only in
 * UIStoryLetterBookWindow: one opens it, one sets its font, and the closing one reveals the text
 * and puts the window away. Their order in the script is what makes the sequence.
 */
namespace Corvale.Client;

/// <summary>A marker that does nothing.</summary>
public sealed class BookScriptCmd_LetterBg() : BookScriptCmd(ECmdType.LetterBg)
{
    public string letterBg = "";

    public override string Format() => $"*Letter {letterBg}";
}

/// <summary>Shows a letter until the reader taps.</summary>
public sealed class BookScriptCmd_LetterContent() : BookScriptWaitingCmd(ECmdType.LetterContent)
{
    public string letterContent = "";

    public override string Format() => $"letter {letterContent}";

    public override void Begin()
    {
        base.Begin();
        Window<UIBookLetterWindow>()?.SetProperty(letterContent);
    }

    protected override void InitCmdList() => AddWindow<UIBookLetterWindow>();
}

/// <summary>Sets the font of the letter book.</summary>
public sealed class BookScriptCmd_LetterFont() : BookScriptCmd(ECmdType.LetterFont)
{
    public string fontName = "";

    public override string Format() => $"*letter font {fontName}";

    public override void Begin() => Window<UIStoryLetterBookWindow>()?.SetFont(fontName);
}

/// <summary>Opens the letter book.</summary>
public sealed class BookScriptCmd_LetterSpineOpen() : BookScriptWaitingCmd(ECmdType.LetterSpineOpen)
{
    public override string Format() => "*SpineOpen Letter Open";

    public override void Begin()
    {
        base.Begin();
        // The book is brought up here and not by a queued step; InitCmdList adds only a pause of
        // two seconds.
        UI.Get()?.ShowWindow<UIStoryLetterBookWindow>()?.Open();
    }

    protected override void InitCmdList() => Add(new BookSubCmdWaitForSeconds(2));
}

/// <summary>Reveals the text of the letter book, and closes it after a tap.</summary>
public sealed class BookScriptCmd_LetterSpineClose() : BookScriptWaitingCmd(ECmdType.LetterSpineClose)
{
    public override string Format() => "*SpineOpen Letter Close";

    public override void Begin()
    {
        base.Begin();
        Window<UIStoryLetterBookWindow>()?.ShowContent();
    }

    protected override void InitCmdList()
    {
        // The wait for the reader comes first, then 2 seconds, the close, 1.5 seconds and the
        // hide: 3.5 seconds of pauses. Without the second pause the book would vanish as it starts
        // to close.
        AddWaitingComplete();
        Add(new BookSubCmdWaitForSeconds(2), new BookSubCmdLetterWindowClose());
        Add(new BookSubCmdWaitForSeconds(1.5f), new BookSubCmdHideWindow<UIStoryLetterBookWindow>());
    }
}
