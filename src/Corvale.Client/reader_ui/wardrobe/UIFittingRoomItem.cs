/*
 * Shows one wardrobe icon and, when tapped, hands the type, row and index stored by Init back to
 * its window, which reuses its items across refreshes.
 */
namespace Corvale.Client;

/// <summary>The icon of one piece in the wardrobe.</summary>
public class UIFittingRoomItem : Button
{
    public const string BookFolder = "en_cd", SubFolder = "closet";

    readonly UIFittingRoomWindow window;
    readonly UIBookItemIcon imgIcon = new();
    EAvatar m_avatarType;
    int m_index;
    ConfigStoryAvatarEn m_data = null!;

    public UIFittingRoomItem(UIFittingRoomWindow window)
    {
        (this.window, Tapped, Size, Radius, Color) = (window, OnClickItem, new(256), Theme.Radius, Theme.Raised);
        Children = [new Halo(Theme.Soft, 256), new Image { Size = new(220), Components = [imgIcon] }];
    }

    /// <summary>
    /// Must run before the item can be tapped, because m_data holds null until then.
    /// </summary>
    public void Init(EAvatar type, ConfigStoryAvatarEn row, int index, string iconName)
    {
        (m_avatarType, m_data, m_index, Name) = (type, row, index, row.name);
        imgIcon.SetProperty(BookFolder, SubFolder, iconName);
    }

    public void OnClickItem() => window.OnClickItem(m_avatarType, m_data, m_index);
}
