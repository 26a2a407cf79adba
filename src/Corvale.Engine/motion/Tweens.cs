/*
 * Builds tweens and sequences for entities, nodes and graphics and registers them with the
 * Scheduler, which ticks them from the next frame on. The property tweens come down to Start,
 * which pairs a getter and a setter with a lerp. Since Add returns the job itself, callers can
 * still chain delays, loops and completion calls before the first tick.
 */
namespace Corvale.Engine;

/// <summary>Starts tweens: <c>card.MoveY(0, 0.2f, Ease.OutBack).OnComplete(Reveal)</c>.</summary>
public static class Tweens
{
    public const Ease DefaultEase = Ease.OutQuad;

    extension(Entity target)
    {
        /// <summary>Hands <paramref name="apply"/> the eased progress from 0 to 1.</summary>
        public Tween Tween(float seconds, Action<float> apply, Ease ease = DefaultEase) =>
            Scheduler.Add(new Tween(target, seconds, ease, () => apply));

        public Tween Tween(Func<float> get, Action<float> set, float to, float seconds, Ease ease = DefaultEase) =>
            Start(target, get, set, to, float.Lerp, seconds, ease);

        // Starts empty. Its steps should be queued before its first tick, because a sequence that
        // finds none left completes.
        public Sequence Sequence() => Scheduler.Add(new Sequence(target));

        /// <summary>Stops its tweens and sequences where they are, or with <paramref name="complete"/> at their ends.</summary>
        public void KillTweens(bool complete = false)
        {
            // Of returns a new array, so a completion call may start further tweens during the
            // loop; those are not killed.
            foreach (var motion in Scheduler.Of<Motion>(target))
            {
                if (complete)
                    motion.Complete();
                else
                    motion.Cancel();
            }
        }
    }

    extension(Node node)
    {
        public Tween MoveTo(Vector2 position, float seconds, Ease ease = DefaultEase) =>
            Start(node, () => node.Position, value => node.Position = value, position, Vector2.Lerp, seconds, ease);

        public Tween MoveInWorldTo(Vector2 position, float seconds, Ease ease = DefaultEase) =>
            Start(node, () => node.WorldPosition, value => node.WorldPosition = value, position, Vector2.Lerp, seconds, ease);

        public Tween MoveX(float x, float seconds, Ease ease = DefaultEase) =>
            node.Tween(() => node.X, value => node.X = value, x, seconds, ease);

        public Tween MoveY(float y, float seconds, Ease ease = DefaultEase) =>
            node.Tween(() => node.Y, value => node.Y = value, y, seconds, ease);

        public Tween ScaleTo(Vector2 scale, float seconds, Ease ease = DefaultEase) =>
            Start(node, () => node.Scale, value => node.Scale = value, scale, Vector2.Lerp, seconds, ease);

        public Tween ScaleTo(float scale, float seconds, Ease ease = DefaultEase) => node.ScaleTo(new Vector2(scale), seconds, ease);

        // Blends the plain numbers, not the shortest turn: from 350 to 10 it runs back through
        // 180.
        public Tween RotateTo(float degrees, float seconds, Ease ease = DefaultEase) =>
            node.Tween(() => node.Rotation, value => node.Rotation = value, degrees, seconds, ease);

        /// <summary>Fades the node with everything below it.</summary>
        public Tween Fade(float alpha, float seconds, Ease ease = DefaultEase) =>
            node.Tween(() => node.Alpha, value => node.Alpha = value, alpha, seconds, ease);
    }

    public static Tween ColorTo(this Graphic graphic, Color color, float seconds, Ease ease = DefaultEase) =>
        Start(graphic, () => graphic.Color, value => graphic.Color = value, color, Color.Lerp, seconds, ease);

    /// <summary>
    /// The inner function runs only when the tween first shows a value, and the setter it returns
    /// then serves for every later step and loop.
    /// </summary>
    static Tween Start<T>(Entity target, Func<T> get, Action<T> set, T to, Func<T, T, float, T> lerp, float seconds, Ease ease) =>
        Scheduler.Add(new Tween(target, seconds, ease, () =>
        {
            // Read at that first step rather than at creation, so a delayed tween sets out from
            // wherever the value is by then.
            var from = get();
            // At 1 the goal itself is set, as a lerp in floats may land slightly beside it.
            return t => set(t == 1 ? to : lerp(from, to, t));
        }));
}
