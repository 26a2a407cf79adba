/*
 * Builds one tab button and later switches its parts. Draw lays out the node tree with two copies
 * of the icon, a caption and a red dot. The constructor takes a button drawn that way, finds the
 * four parts by name and keeps them for SetRedPoint and OnSelected. Both halves take the names
 * from the fields with nameof, so renaming a field keeps them in step.
 */
namespace Corvale.Client;

/// <summary>One button of the lobby's tab bar. Only the chosen tab is captioned.</summary>
public class BottomBtn
{
    readonly Node imgNormal, imgSelected, labName, imgRedPoint;

    public BottomBtn(Node button)
    {
        (imgNormal, imgSelected) = (button.Find(nameof(imgNormal))!, button.Find(nameof(imgSelected))!);
        (labName, imgRedPoint) = (button.Find(nameof(labName))!, button.Find(nameof(imgRedPoint))!);
        // The nodes start in a known state, without a dot and unselected, until the owner says
        // otherwise.
        SetRedPoint(false);
        OnSelected(false);
    }

    public static Button Draw(string icon, string caption, Action tapped) => new()
    {
        Grow = 1, Radius = Theme.Radius, Tapped = tapped,
        Children =
        [
            new Icon(icon) { Name = nameof(imgNormal), At = Place.Center().Sized(64, 64), Color = Theme.Muted },
            new Icon(icon) { Name = nameof(imgSelected), At = Place.Center(y: 22).Sized(64, 64), Color = Theme.Rose },
            new Strong(caption)
            {
                Name = nameof(labName), At = Place.Bottom(y: 14), FontSize = 28, Align = Align.Center, Color = Theme.Rose,
            },
            new RedDot { Name = nameof(imgRedPoint), At = Place.Center(34, 32).Sized(24, 24) },
        ],
    };

    public void SetRedPoint(bool isShow) => imgRedPoint.Active = isShow;

    /// <summary>
    /// Exactly one of the two icons is on: true gives the rose icon with its caption, false the
    /// muted icon alone.
    /// </summary>
    public void OnSelected(bool isSelected) =>
        (imgSelected.Active, labName.Active, imgNormal.Active) = (isSelected, isSelected, !isSelected);
}
