/*
 * Makes a Template from JSON in two stages. Read walks the whole tree once, and each reader takes
 * its values out of the JSON and returns a function that holds them. Template.Instantiate later
 * runs those functions, which make new nodes and components without touching the JSON. Readers
 * throw on bad data, and Read turns that into a logged error and null.
 */
using System.Text.Json;

namespace Corvale.Engine;

/// <summary>Reads templates that come as data: JSON object trees over a fixed list of components (see docs/stage-content.md).</summary>
public static class TemplateReader
{
    static readonly JsonDocumentOptions Lenient = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
    /// <summary>
    /// Looked up while a template is read, so a type must be registered before that. The built-in
    /// names are matched first and cannot be replaced; registering another type again replaces its
    /// reader.
    /// </summary>
    static readonly Dictionary<string, Func<Fields, Func<Entity>>> added = [];

    /// <summary>Adds a component of the application's to the list: how to read its fields into something that makes it.</summary>
    public static void Register(string type, Func<Fields, Func<Entity>> read) => added[type] = read;

    /// <summary>A template that is damaged, or names a picture that <paramref name="pictures"/> lacks, is logged and gives null.</summary>
    public static Template? Read(string name, string json, Func<string, Texture?> pictures)
    {
        // One sprite per picture name, shared by the parts and instances of this template.
        Dictionary<string, Sprite> sprites = [];
        // Wrong kinds arrive as InvalidOperationException, missing or bad values as
        // FormatException, and repeated track names as ArgumentException. A registered reader
        // should throw one of these, since others pass through to the caller.
        try
        {
            using var document = JsonDocument.Parse(json, Lenient);
            // The document is disposed on return, so ReadNode must have finished with it by then.
            return new(name, ReadNode(new(document.RootElement, SpriteOf)));
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            Log.Error($"The template \"{name}\" is damaged: {fault.Message}");
            return null;
        }

        Sprite SpriteOf(string picture) => sprites.GetValueOrDefault(picture)
            ?? (sprites[picture] = new(pictures(picture) ?? throw new FormatException($"There is no picture \"{picture}\".")));
    }

    static Func<Node> ReadNode(Fields fields)
    {
        var (name, rotation, scale) = (fields.Text("name") ?? "Object", fields.Number("rotation", 0), fields.Pair("scale") ?? Vector2.One);
        // A third number in the position is the depth: [1, 2, 5] gives (1, 2) and 5, and [1, 2]
        // gives depth 0.
        var (position, depth) = (fields.Pair("position") ?? default, fields.Numbers("position").ElementAtOrDefault(2));
        // Collected into an array so that the children are read and checked now; a lazy sequence
        // would reach for the JSON after its disposal.
        Func<Entity>[] parts = [.. fields.List("components").Select(ReadComponent), .. fields.List("children").Select(ReadNode)];
        return () =>
        {
            var node = new Node { Name = name, Position = position, Depth = depth, Rotation = rotation, Scale = scale };
            foreach (var part in parts.Select(make => make()))
            {
                // Children come as nodes from ReadNode. A registered reader may make a node too,
                // which is then added as a child; any other entity fails the cast.
                if (part is Component component)
                    node.Attach(component);
                else
                    node.Add((Node)part);
            }
            return node;
        };
    }

    static Func<Entity> ReadComponent(Fields fields) => fields.Required("type") switch
    {
        "sprite" => ReadSprite(fields),
        "skeleton" => RigReader.ReadFigure(fields),
        "light" => ReadLight(fields),
        "motion" => ReadMotion(fields),
        "particles" => ReadParticles(fields),
        var type => added.GetValueOrDefault(type)?.Invoke(fields) ?? throw new FormatException($"There is no component \"{type}\"."),
    };

    static Func<Entity> ReadSprite(Fields fields)
    {
        // With no picture named, the glow dot is used; a named one that cannot be found throws.
        var (sprite, color, additive) = (fields.Picture() ?? Glow.Dot, fields.Color(), fields.Flag("additive"));
        var (size, pivot) = (fields.Pair("size") ?? new(Node.Auto), fields.Pair("pivot") ?? new(0.5f));
        return () => new StagePicture { Sprite = sprite, Size = size, Pivot = pivot, Color = color, Additive = additive };
    }

    static Func<Entity> ReadLight(Fields fields)
    {
        var (color, intensity, range) = (fields.Color(), fields.Number("intensity", 1), fields.Number("range", 0));
        return () => new Light { Color = color, Intensity = intensity, Range = range };
    }

    static Func<Entity> ReadMotion(Fields fields)
    {
        var linear = fields.Flag("linear");
        // An absent track stays null rather than becoming an empty one. The single "linear" flag
        // holds for all four tracks.
        var (move, rotate) = (fields.Field("move")?.PairKeys(linear), fields.Field("rotate")?.NumberKeys(linear));
        var (scale, tint) = (fields.Field("scale")?.PairKeys(linear), fields.Field("color")?.ColorKeys(linear));
        return () => new KeyedMotion { Move = move, Rotate = rotate, Scale = scale, Tint = tint };
    }

    static Func<Entity> ReadParticles(Fields fields)
    {
        var (sprite, color, additive, aligned) = (fields.Picture(), fields.Color(), fields.Flag("additive"), fields.Flag("align"));
        var (rate, spin, sway) = (fields.Number("rate", 10), fields.Number("spin", 0), fields.Number("sway", 0));
        var (life, length) = (fields.Pair("life") ?? Vector2.One, fields.Pair("size") ?? new(0.2f));
        var (area, gravity) = (fields.Pair("area") ?? default, fields.Pair("gravity") ?? default);
        var (velocity, spread) = (fields.Pair("velocity") ?? default, fields.Pair("spread") ?? default);
        // Checked here so that a bad template is refused as a whole. Life is a shortest and a
        // longest time: [1, 1] passes, [2, 1] does not. Infinite numbers were already refused by
        // Fields.
        if (rate is <= 0 or > 10000 || life.X <= 0 || life.Y < life.X)
            throw new FormatException("Particles need a sensible rate and life.");
        return () => new Particles
        {
            Sprite = sprite,
            Color = color,
            Additive = additive,
            Aligned = aligned,
            Rate = rate,
            Spin = spin,
            Sway = sway,
            Life = (life.X, life.Y),
            Length = (length.X, length.Y),
            Area = area,
            Gravity = gravity,
            Velocity = velocity,
            Spread = spread,
        };
    }
}
