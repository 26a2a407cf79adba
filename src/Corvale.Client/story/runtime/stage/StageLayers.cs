namespace Corvale.Client;

/// <summary>The render layers of the reading stage.</summary>
public static class StageLayers
{
    public const string Scene = "BookScene";

    /// <summary>The figures themselves, which no camera sees: their images show them.</summary>
    public const string Role = "BookRole";

    public const string RoleImage = "BookRoleImage";

    /// <summary>What the role camera lays over the picture.</summary>
    public const string Spotlight = "BookSpotlight";
}
