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
