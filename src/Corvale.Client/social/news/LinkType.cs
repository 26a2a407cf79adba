namespace Corvale.Client;

/// <summary>Where a link leads.</summary>
public enum EJumpType { JUMP_BOOK, JUMP_LINK, JUMP_MAIL, JUMP_NEWS }

/// <summary>The link that banners, news and notifications carry as JSON text.</summary>
public class LinkType
{
    /// <summary>An <see cref="EJumpType"/>.</summary>
    public int type;

    /// <summary>A book id, an address or a news id.</summary>
    public string value = "";

    public string img = "";
}
