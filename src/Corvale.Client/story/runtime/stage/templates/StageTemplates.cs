/*
 * Builds the node trees of the reading stage in code and files each builder under a prefab path.
 * Register has to run before anything asks for one of those paths; a builder makes fresh nodes
 * each time it is called. BuildStage makes the root: it creates the managers, puts those same
 * instances on the nodes that carry them, and takes its cameras from BuildCameras. The role
 * picture, the sparkle and the phone are templates of their own, drawn on the RoleImage layer that
 * the main camera shows.
 */
namespace Corvale.Client;

/// <summary>The reading stage and what it is furnished with. Sizes are in stage units: the far view is ten high.</summary>
public static class StageTemplates
{
    public const string BookReader = "System/Prefab/BookReader";
    public const string ActorImage = "System/Prefab/ActorImage";
    public const string DefaultRoleLight = "System/Prefab/DefaultRoleLight";
    /// <summary>
    /// Unlike its neighbours this path is all lower case, so use the constant rather than typing
    /// the path again.
    /// </summary>
    public const string PaidOutfitSparkle = "system/prefab/eft_tongyong_fuzhuang";
    public const string Phone = "System/Prefab/BookPhone2D";

    public static void Register()
    {
        Template.Register(BookReader, BuildStage);
        Template.Register(ActorImage, BuildActorImage);
        Template.Register(DefaultRoleLight, () => new Light { Color = Color.Hex(0xFFFAF5), Layer = StageLayers.Scene });
        Template.Register(PaidOutfitSparkle, BuildSparkle);
        Template.Register(Phone, BuildPhone);
        TemplateReader.Register("flicker", fields =>
        {
            // Read once for each template, not for each light: the returned factory captures the
            // number, so all lights made from one template share it.
            var chaos = fields.Number("chaos", 0.5f);
            return () => new ChaosLight { chaos = chaos };
        });
        StageShaders.Register();
    }

    static Node BuildStage()
    {
        // Between the scene and the roles, and large enough for any pan.
        var mask = new Panel { Name = "Mask", Layer = StageLayers.Scene, Size = new(60, 30), Depth = 5, Color = Color.Clear };
        var scene = new BookSceneMgr { maskImage = mask.Attach(new ActorImage(mask)) };
        // The managers made here are mounted below, cmdMgr on the root and roleMgr on the Roles
        // node. Making new ones there would leave the reader holding managers that are not on the
        // stage.
        var book = new BookReaderMgr { roleMgr = new(), sceneMgr = scene, cmdMgr = new() };
        return new()
        {
            Components = [book, new BookScriptParserList(), book.cmdMgr, new BookSoundMgr()],
            Children =
            [
                BuildCameras(),
                new Node { Name = "Scene", Components = [scene], Children = [mask] },
                new Node { Name = "Roles", Components = [book.roleMgr] },
            ],
        };
    }

    static Node BuildCameras()
    {
        var main = new Camera { Layers = [StageLayers.Scene, StageLayers.RoleImage], Background = Theme.Ink };
        var role = new Camera { Layers = [StageLayers.Spotlight], Order = 1 };
        // The role camera hangs under the main camera, and that under the dolly, so moving the
        // dolly carries both.
        var roleNode = new Node { Name = "RoleCamera", Components = [role], Children = [new Spotlight()] };
        var dolly = new Node { Name = "Dolly", Children = [new Node { Name = "MainCamera", Components = [main], Children = [roleNode] }] };
        var blur = Material.Find(EffectActionTool.MaterialPath(StageShaders.Blur));
        return new()
        {
            Name = "Camera",
            Components = [new BookCamera { thisCamera = main, cameraRole = role, cameraNode = dolly, blur = blur }],
            Children = [dolly],
        };
    }

    /// <summary>
    /// The band ends at 12 / 10.5, about 1.143, because the quad is 1.5 units taller than the
    /// canvas; a change to either height has to change the ratio.
    /// </summary>
    static Node BuildActorImage()
    {
        // A role's canvas is 10.5 units high, and hangs from the top of a quad that is scaled to 12.
        var mesh = new ArtworkView { Name = "Quad", Layer = StageLayers.RoleImage, Size = Vector2.One, Band = (0, 12 / 10.5f) };
        return new() { Components = [new ActorImage(mesh)], Children = [mesh] };
    }

    static Node BuildSparkle() => new()
    {
        Children =
        [
            new StagePicture
            {
                // The tint drops to 0.6 alpha at 1.2 and is white again at 2.4, so its two ends
                // match and a repeat shows no jump.
                Layer = StageLayers.RoleImage, Depth = 1, Y = 1, Size = new(8, 12), Sprite = Glow.Dot, Color = Theme.Gold, Additive = true,
                Components =
                [
                    new KeyedMotion { Tint = new(Color.Lerp, (0, Color.White), (1.2f, new(1, 1, 1, 0.6f)), (2.4f, Color.White)) },
                ],
            },
            new Particles
            {
                Layer = StageLayers.RoleImage, Depth = -1, Y = -0.6f, Sprite = Glow.Star, Color = Color.Hex(0xFFE6A8), Additive = true,
                Rate = 26, Life = (0.9f, 1.7f), Length = (0.2f, 0.6f), Area = new(4, 6), Velocity = new(0, 0.45f), Spread = new(0.1f, 0.2f),
            },
        ],
    };

    static Node BuildPhone()
    {
        var face = new Image { Size = new(260), Y = 60, Radius = Shape.Pill };
        var name = new Label { FontSize = 44, Y = -260, Literal = true };
        var live = new RoleView { Size = new(380, 680), Radius = 40, Framing = RoleFraming.Bust };
        var (call, slot) = (new Node { Children = [face] }, new Node());
        // Laid out in hundredths of a stage unit: 420 by 720 at a scale of 0.01 is 4.2 by 7.2
        // units, which fits the ten-high view.
        var body = new Panel { Size = new(420, 720), Scale = new(0.01f), Radius = 56, Color = Theme.Ink, Children = [call, live, name] };
        body.SetLayer(StageLayers.RoleImage);
        var phone = new BookPhone2D { slotRole = slot, nodeRoleRender = live, nodeCall = call, textProRoleName = name, headIcon = face };
        // The slot is a sibling of the body, not a child, so a role put in it is not shrunk by the
        // body's 0.01.
        return new() { Components = [phone], Children = [body, slot] };
    }
}
