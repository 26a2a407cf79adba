/*
 * Opens books from the local editor's chooser and checks the book name and chapter number it
 * leaves in Constant for the editor scene. The test picks a chapter for one book, goes back, then
 * opens another without picking.
 */
namespace Corvale.Client.Tests;

public class LocalEditorTests
{
    [Theory, Languages]
    public void The_chooser_hands_on_the_book_and_the_number_of_the_chosen_chapter(ELanguageType language)
    {
        using var app = EditorFlow.Start("local-editor", language);
        app.UntilSeen("last_lamp");
        app.Exhibit("UILocalEditorSelectBookWindow");
        // More than one book offers the same buttons, so taps are confined to the item of the
        // named book.
        static Node Book(string name) => Scenes.All<UILocalEditorSelectBookItem>().Single(item => item.Name == name);

        app.Tap("dropDownChapterList", within: Book("last_lamp"));
        app.Tap("chapter(3)");
        app.Tap("^text_editor_open", within: Book("last_lamp"));
        app.UntilScene("LocalEditor");
        Assert.Equal(("last_lamp", 3), (Constant.localEditorCurrentBook, Constant.localEditorCurrentChapterIndex));
        app.Exhibit("LocalEditor");

        app.Back();
        app.UntilScene("LocalEditorSelect");
        app.Tap("^text_editor_open", within: Book("common"));
        // No chapter was picked for this book, so number 1 is expected and the earlier 3 must not
        // linger.
        Assert.Equal(("common", 1), (Constant.localEditorCurrentBook, Constant.localEditorCurrentChapterIndex));
    }
}
