/*
 * Turns the fields of a skeleton into a function that makes figures. ReadFigure reads and checks
 * the rig once, and the figures made afterwards share it. Faults in the data throw during reading,
 * so TemplateReader.Read can refuse the whole template.
 */
namespace Corvale.Engine;

/// <summary>Reads the "skeleton" component of a template.</summary>
static class RigReader
{
    public static Func<Entity> ReadFigure(Fields fields)
    {
        // The pattern refuses an absent canvas as well as a zero or negative side.
        if (fields.Pair("canvas") is not { X: > 0, Y: > 0 } canvas)
            throw new FormatException("A skeleton needs a canvas.");
        var rig = new Rig(canvas)
        {
            Bones = [.. fields.List("bones").Select(ReadBone)],
            Slots = [.. fields.List("slots").Select(slot => new RigSlot(slot.Required("name"), slot.Text("bone"), slot.Text("shows")))],
            Skins = [.. fields.Members("skins").Select(skin => new Skin(skin.Name, [.. skin.Value.Items().Select(ReadAttachment)]))],
            Clips = [.. fields.Members("clips").Select(clip => ReadClip(clip.Name, clip.Value))],
        };
        // A null in the list becomes an empty name, so that the check below reports it: there,
        // null means that every clip was found.
        string[] looping = [.. fields.List("play").Select(clip => clip.AsText() ?? "")];
        if (looping.FirstOrDefault(clip => rig.FindClip(clip) is null) is { } missing)
            throw new FormatException($"There is no clip \"{missing}\".");

        // Posing it once finds a missing bone now, rather than in every instance.
        _ = new Skeleton(rig);
        return () =>
        {
            var figure = new Figure(rig) { Size = rig.Canvas / StagePicture.PixelsPerUnit };
            // The place in the list is the track: the first clip loops on track 0, the second on
            // track 1.
            foreach (var (track, clip) in looping.Index())
                figure.Play(clip, loop: true, track);
            return figure;
        };
    }

    static RigBone ReadBone(Fields fields) => new(fields.Required("name"), fields.Pair("at") ?? default, fields.Text("parent"));

    /// <summary>
    /// The box is exactly four numbers, position and then size; any other count is refused.
    /// </summary>
    static Attachment ReadAttachment(Fields fields) =>
        (fields.Picture(), fields.Numbers("box")) is ({ } picture, [var x, var y, var width, var height])
            ? new(fields.Required("slot"), fields.Required("name"), picture, new(x, y), new(width, height))
            : throw new FormatException("An attachment needs a picture and a box.");

    static SkeletonClip ReadClip(string name, Fields fields) => new(name)
    {
        Move = Tracks(fields, "move", keys => keys.PairKeys()),
        Rotate = Tracks(fields, "rotate", keys => keys.NumberKeys()),
        Scale = Tracks(fields, "scale", keys => keys.PairKeys()),
        Show = Tracks(fields, "show", keys => keys.TextKeys()),
        Tint = Tracks(fields, "color", keys => keys.ColorKeys()),
    };

    /// <summary>
    /// An absent kind gives an empty dictionary. A name written twice makes ToDictionary throw
    /// ArgumentException, which counts as damage.
    /// </summary>
    static Dictionary<string, Keyed<T>> Tracks<T>(Fields fields, string kind, Func<Fields, Keyed<T>> read) =>
        fields.Members(kind).ToDictionary(track => track.Name, track => read(track.Value));
}
