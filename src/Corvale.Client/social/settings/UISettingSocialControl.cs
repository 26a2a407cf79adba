/*
 * Shows the Instagram or Facebook button only when its id is in the user's comma-separated list.
 * The constructor builds the buttons and OnStart decides which of them show, while
 * UISettingsWindow hides the whole card when the list is empty.
 */
namespace Corvale.Client;

/// <summary>The community pages that the server lists for the user.</summary>
public class UISettingSocialControl : Card
{
    /// <summary>
    /// Ids as they stand in m_sCommunityIds.
    /// </summary>
    const int Facebook = 1, Instagram = 2;

    readonly Node btnInstagram, btnSnapchat, btnFacebook;

    public UISettingSocialControl()
    {
        Children =
        [
            new Heading("^text_settings_community"),
            new ButtonRow
            {
                Name = "objFrame",
                Children =
                [
                    btnInstagram = new PillButton("Instagram", OnClickInstagram, Tone.Quiet, "camera") { Grow = 1 },
                    btnSnapchat = new PillButton("Snapchat", OnClickSnapchat, Tone.Quiet, "message-circle") { Grow = 1 },
                    btnFacebook = new PillButton("Facebook", OnClickFacebook, Tone.Quiet, "thumbs-up") { Grow = 1 },
                ],
            },
        ];
    }

    public void OnClickInstagram() => UtilUI.OpenPage("instagram_page");

    public void OnClickSnapchat() => UtilUI.OpenPage("snapchat_page");

    public void OnClickFacebook() => UtilUI.OpenPage("facebook_page");

    protected override void OnStart()
    {
        // With "2,7" only Instagram shows, since 7 matches no button; Snapchat stays hidden
        // whatever the list holds.
        int[] listed = [.. DataCenter.User.m_sCommunityIds.Split(',').Select(id => CSV.ParseOrZero<int>(id))];
        (btnInstagram.Active, btnSnapchat.Active, btnFacebook.Active) = (listed.Contains(Instagram), false, listed.Contains(Facebook));
    }
}
