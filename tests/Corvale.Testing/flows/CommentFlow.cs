namespace Corvale.Testing;

/// <summary>Reading and writing comments, and attaching photos.</summary>
public static class CommentFlow
{
    /// <summary>Opens a book's comments from its details.</summary>
    public static UICommentBookWindow OpenComments(this Driver app, int bookId)
    {
        app.OpenDetails(bookId);
        app.Tap("btnComment");
        app.Wait(0.5f);
        return app.Window<UICommentBookWindow>();
    }

    /// <summary>
    /// Fills a text box up to its limit with a text that ends in "the END!!", then types at its front and at its end, where nothing
    /// more fits. Gives the text it was filled with and the text it holds.
    /// </summary>
    public static (string Written, string Held) OverfillBox(this Driver app, string box, int limit)
    {
        var written = new string('a', limit - 9) + "the END!!";
        app.Tap(box);
        app.Type(written);
        app.Press(Key.Home);
        app.Type("Oh, ");
        app.Press(Key.End);
        app.Type("é");
        return (written, ((TextField)app.Find(box)!).Text);
    }

    /// <summary>Sends a comment or reply, after the pause that is due between two.</summary>
    public static void WriteComment(this Driver app, string text)
    {
        app.Wait(DataCenter.User.m_iCommentSpaceTimeLen + 1);
        app.Tap("InputComment");
        app.Type(text);
        app.Tap("btnSend");
        app.Wait(0.5f);
    }

    /// <summary>The frontmost row in view whose comment begins with this text.</summary>
    public static UICommentItem CommentRow(this Driver app, string text)
    {
        app.Until(() => Row() is not null, what: $"the comment \"{text}\"");
        return Row()!;

        UICommentItem? Row() => Scenes.All<UICommentItem>().LastOrDefault(row => row.Comment.m_sContent.StartsWith(text));
    }

    /// <summary>Taps a button of a comment's row, and lets the answer arrive.</summary>
    public static void TapOnComment(this Driver app, string text, string button)
    {
        app.Tap(button, app.CommentRow(text));
        app.Wait(0.3f);
    }

    /// <summary>Adds a picture to the form that is shown.</summary>
    public static void AttachPhoto(this Driver app)
    {
        var (path, picker) = (Path.Combine(app.DataFolder, "photo.png"), Platform.PickPicture);
        File.WriteAllBytes(path, Package.Load<Texture>("Boot/valley")!.ToPng());
        Platform.PickPicture = picked => picked(path);
        try
        {
            app.Tap("imageButtonGroup");
            app.Wait(0.2f);
        }
        finally
        {
            Platform.PickPicture = picker;
        }
    }
}
