/*
 * Shows one book with a picker for its chapters and a button that opens the editor. SetProperty
 * fills the picker, a change in the picker turns the chapter's name into a number, and the button
 * passes book and number on through Constant to the next scene.
 */
namespace Corvale.Client;

/// <summary>A book of the workspace, and the chapter to open.</summary>
public class UILocalEditorSelectBookItem : Card
{
    readonly Label textBookName;
    readonly Dropdown dropDownChapterList;
    readonly List<string> mChapterList = [];
    /// <summary>
    /// Stays at 1 until a chapter name with a number in brackets has been read, so OnEntry has a
    /// value even if the picker was not touched.
    /// </summary>
    int mChapterID = 1;

    public UILocalEditorSelectBookItem() => Children =
    [
        textBookName = new Heading { MaxLines = 1, Literal = true },
        new Row
        {
            Spacing = Theme.Gap,
            Children =
            [
                dropDownChapterList = new Picker { Grow = 1, Changed = _ => OnChapterChanged() },
                new PillButton("^text_editor_open", OnEntry, Tone.Quiet, "arrow-right"),
            ],
        },
    ];

    public void SetProperty(string bookName)
    {
        Name = textBookName.Text = bookName;
        mChapterList.Clear();
        Util.EditorCollectChapters(bookName, mChapterList);
        dropDownChapterList.Options = [.. mChapterList];
        // With no chapters there is nothing to pick, so the picker is disabled and its caption
        // says why.
        dropDownChapterList.Interactable = mChapterList is not [];
        if (mChapterList is [])
            dropDownChapterList.Caption.Text = Language.Text("^text_editor_no_scripts");
    }

    /// <summary>Scripts are named chapter(N); any other name leaves the number as it was.</summary>
    public void OnChapterChanged()
    {
        // An index outside the list gives an empty entry, which has no brackets and so keeps the
        // number.
        var entry = mChapterList.ElementAtOrDefault(dropDownChapterList.Value) ?? "";
        var (open, close) = (entry.IndexOf('('), entry.IndexOf(')'));
        // For "chapter(12)" the brackets are at 7 and 10, and the slice 8..10 gives 12. Brackets
        // around something that is not a number, or around nothing, give 0.
        if (open >= 0 && close > open)
            mChapterID = int.TryParse(entry[(open + 1)..close], out var number) ? number : 0;
    }

    /// <summary>
    /// Both values must be set before the scene loads, since LocalEditorPage builds the script's
    /// path from them in its constructor.
    /// </summary>
    public void OnEntry()
    {
        (Constant.localEditorCurrentBook, Constant.localEditorCurrentChapterIndex) = (textBookName.Text, mChapterID);
        ResLoader.LoadScene(EditorScenes.LocalEditor);
    }
}
