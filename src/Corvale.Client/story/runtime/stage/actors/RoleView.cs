namespace Corvale.Client;

/// <summary>How much of a role a window shows.</summary>
public enum RoleFraming { Face, Bust, Figure }

/// <summary>Shows a role of the open book in a window, dressed and moving. Give it a size, and a radius for a medallion.</summary>
public class RoleView : ArtworkView
{
    /// <summary>The role's name; null for whoever is on stage.</summary>
    public string? Role { get; set; }

    public RoleFraming Framing { get; set; }

    protected override void OnStart() => OnLateUpdate();

    protected override void OnLateUpdate()
    {
        var roles = BookReaderMgr.Get()?.roleMgr;
        var actor = Role is null ? roles?.curRole : roles?.FindRole(Role);
        actor?.Prepare();
        Source = actor?.Artwork;
        Band = Framing switch
        {
            RoleFraming.Face => (0.07f, 0.34f),
            RoleFraming.Bust => (0.04f, 0.55f),
            _ => (0, 1),
        };
    }
}
