using System.Reflection;

namespace Corvale.Testing;

// What a person sees and does. Everything goes through the pointer and the keys, so a covered control cannot be tapped.
public sealed partial class Driver
{
    /// <summary>The texts of all labels that are shown, back to front.</summary>
    public IEnumerable<string> Texts => Shown.OfType<Label>().Select(label => label.PlainText).Where(text => text != "");

    static IEnumerable<Node> Shown => Scenes.All<Node>().Where(node => node.Root is Canvas && !IsFaded(node));

    /// <summary>Whether some label shows this text or "^text" key, alone or as a part.</summary>
    public bool Sees(string text) => Language.Text(text) is var plain and not "" && Texts.Any(shown => shown.Contains(plain));

    public void UntilSeen(string text, float within = 30) => Until(() => Sees(text), within, $"the text \"{text}\"");

    /// <summary>
    /// Taps the frontmost thing with this text, "^text" key, node name or field name, scrolling to it and waiting for it to come to
    /// rest if need be.
    /// </summary>
    public void Tap(string what, Node? within = null) =>
        Tap(() => Matching(what).Where(node => within is null || node.IsWithin(within)), what);

    public void Tap(Node node) => Tap(() => [node], node.ToString());

    /// <summary>Taps a point of the UI's world, whose origin is the middle of the screen.</summary>
    public void TapAt(Vector2 point)
    {
        Input.MovePointer(Screen.ToPixels(point));
        Input.PressPointer();
        Input.ReleasePointer();
        Step();
    }

    public void Drag(Vector2 from, Vector2 by, int frames = 10)
    {
        Input.MovePointer(Screen.ToPixels(from));
        Input.PressPointer();
        for (var frame = 1; frame <= frames; frame++)
        {
            Input.MovePointer(Screen.ToPixels(from + by * frame / frames));
            Step();
        }
        Input.ReleasePointer();
        Step();
    }

    /// <summary>Types into the field that has been tapped.</summary>
    public void Type(string text)
    {
        if (Input.Focus is null)
            throw Stuck("No field takes typing.");
        Input.TypeText(text);
        Step();
    }

    public void Press(Key key, Modifiers modifiers = Modifiers.None)
    {
        Input.PressKey(key, modifiers);
        Input.ReleaseKey(key);
        Step();
    }

    public void Back() => Press(Key.Escape);

    /// <summary>The frontmost shown node with this text, key, node name or field name.</summary>
    public Node? Find(string what) => Matching(what).FirstOrDefault();

    /// <summary>Writes artifacts/NAME.png and gives its path.</summary>
    public string Screenshot(string name)
    {
        var path = Path.Combine(Repository.Root, "artifacts", name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Renderer.Screenshot());
        return path;
    }

    void Tap(Func<IEnumerable<Node>> candidates, string what)
    {
        (Node? Node, Vector2 Point) before = default, now = default;
        Until(() =>
        {
            var node = candidates().FirstOrDefault(IsReachable) ?? candidates().FirstOrDefault(ScrollsIntoReach);
            (before, now) = (now, (node, node?.WorldBounds.Center ?? default));
            return node is not null && before.Node == node && Vector2.Distance(before.Point, now.Point) < 1;
        }, 10, $"\"{what}\" to be there to tap");
        TapAt(now.Point);
    }

    static bool IsReachable(Node node) =>
        node.IsActiveInScene && node.Root.WorldBounds.Contains(node.WorldBounds.Center) && Input.HitTest(node.WorldBounds.Center) is { } hit
        && (hit.IsWithin(node) || (node.IsWithin(hit) && !IsClippedAway(node))
            || (hit is TapArea and not Scrim && node.IsWithin(hit.Parent!)));

    static bool ScrollsIntoReach(Node node)
    {
        foreach (var view in Ancestors(node).OfType<ScrollView>())
            view.Reveal(node, 0);
        return IsReachable(node);
    }

    static IEnumerable<Node> Matching(string what)
    {
        var text = Language.Text(what);
        Node[] shown = [.. Shown.Reverse()];
        var fields = shown.SelectMany(node => node.Components.Prepend<Entity>(node)).Select(entity => FieldOf(entity, what)).ToHashSet();
        return shown.Where(node => node.Name == what || fields.Contains(node)
            || (node is Label label && text != "" && label.PlainText == text));
    }

    static Node? FieldOf(Entity entity, string name)
    {
        for (var type = entity.GetType(); type != typeof(Entity); type = type.BaseType!)
        {
            if (type.GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic) is { } field)
                return field.GetValue(entity) as Node;
        }
        return null;
    }

    static IEnumerable<Node> Ancestors(Node node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
            yield return above;
    }

    static bool IsFaded(Node node) => node is Graphic { Opacity: <= 0 } || Ancestors(node).Prepend(node).Any(each => each.Alpha <= 0);

    static bool IsClippedAway(Node node) =>
        Ancestors(node).Any(above => above.Clips && !above.WorldBounds.Contains(node.WorldBounds.Center));
}
