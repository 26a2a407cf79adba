/*
 * Shows a picture with a halo and rays in the given colour; the rays turn and grow for three
 * seconds whenever the node is enabled, and stop when it is disabled.
 */
namespace Corvale.Client;

/// <summary>Holds up an item in a burst of light.</summary>
public class ItemShowcase : Node
{
    readonly Node rays;

    public ItemShowcase(Color light)
    {
        At = Place.Center(y: 140);
        Children = [new Halo(light, 1100), rays = new Art("story_rays", 1060, 1060) { Color = light }, Picture = new(860)];
    }

    public ItemPicture Picture { get; }

    protected override void OnEnable() => rays.Tween(3, t => (rays.Rotation, rays.Scale) = (-40 * t, new(0.7f + 0.3f * t)), Ease.OutCubic);
    protected override void OnDisable() => rays.KillTweens();
}
