/*
 * Raises an alert on a bare canvas and reads back its labels. The usual title key has a built-in
 * wording, "Tips", while another title key or a message key is shown as it stands, and plain text
 * passes through unchanged.
 */
namespace Corvale.Client.Tests;

/// <summary>An alert raised while no text table can be read yet.</summary>
public class EarlyAlertTests : CoreRig
{
    [Theory]
    [InlineData("^text_tips_title", "^text_net_error", "Tips", "^text_net_error")]
    [InlineData("^text_other_title", "The server did not answer.", "^text_other_title", "The server did not answer.")]
    public void Keys_fall_back_to_the_usual_title_and_the_raw_message(string title, string message, string shownTitle, string shownMessage)
    {
        AddCanvas();
        var alert = UI.Instance.GetWindow<UIAlertWindow>()!;
        alert.ShowWindow(title, message);

        // Title and message are the first two labels in the tree, so moving labels in the window
        // affects this check.
        Assert.Equal([shownTitle, shownMessage], alert.Subtree(includeInactive: true).OfType<Label>().Select(label => label.Text).Take(2));
    }
}
