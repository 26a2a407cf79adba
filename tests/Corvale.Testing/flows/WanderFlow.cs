namespace Corvale.Testing;

/// <summary>Somebody who taps, drags, scrolls and presses back at random.</summary>
public static class WanderFlow
{
    /// <summary>How long a walk is unless CORVALE_WANDER_STEPS says otherwise, as for a longer run by hand.</summary>
    public static readonly int Steps = int.TryParse(Environment.GetEnvironmentVariable("CORVALE_WANDER_STEPS"), out var steps) ? steps : 250;

    /// <summary>
    /// Takes that many random steps. With <paramref name="strict"/>, each must leave something to tap within a minute; a slow sandbox
    /// payment holds the store for half of one.
    /// </summary>
    public static void Wander(this Driver app, Random random, int steps, bool strict = true)
    {
        for (var step = 0; step < steps; step++)
        {
            var targets = Targets().ToArray();
            switch (random.Next(20))
            {
                case < 11 when targets.Length > 0:
                    app.TapAt(targets[random.Next(targets.Length)].WorldBounds.Center);
                    break;
                case < 14:
                    app.TapAt(AnyPoint(random));
                    break;
                case < 17:
                    app.Drag(AnyPoint(random), new(random.Next(-900, 900), random.Next(-1400, 1400)), frames: random.Next(2, 12));
                    break;
                case < 18:
                    Input.MovePointer(Screen.ToPixels(AnyPoint(random)));
                    Input.TurnWheel(new(0, random.Next(-6, 7)));
                    app.Step();
                    break;
                default:
                    app.Back();
                    break;
            }
            app.Wait(random.NextSingle() * 0.6f);

            // Quitting from the lobby ends this run; the walk goes on in the next.
            if (app.AskedToQuit)
            {
                app.Restart();
                app.Step();
            }
            if (strict)
                app.Until(() => Targets().Any(), within: 60, $"a way on after step {step}");
        }
    }

    static Vector2 AnyPoint(Random random) => new((random.NextSingle() - 0.5f) * Screen.Size.X, (random.NextSingle() - 0.5f) * Screen.Size.Y);

    // What a tap can reach and that does something when tapped: a veil that only swallows taps doesn't count.
    static IEnumerable<Button> Targets() => Scenes.All<Button>().Where(button =>
        button.IsActiveInScene && button.Interactable && button.Root is Canvas && button is not Scrim { Tapped: null }
        && button.Root.WorldBounds.Contains(button.WorldBounds.Center)
        && Input.HitTest(button.WorldBounds.Center) is { } hit && hit.IsWithin(button));
}
