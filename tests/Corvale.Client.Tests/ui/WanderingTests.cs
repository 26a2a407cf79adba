namespace Corvale.Client.Tests;

/// <summary>
/// Someone who taps, drags, scrolls and presses back at random, in the lobby and in a story. Each seed is one repeatable walk;
/// CORVALE_WANDER_STEPS makes the walks longer.
/// </summary>
public class WanderingTests
{
    static readonly int Steps = int.TryParse(Environment.GetEnvironmentVariable("CORVALE_WANDER_STEPS"), out var steps) ? steps : 250;

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void Random_taps_drags_and_back_keys_raise_nothing_and_always_leave_a_way_on(int seed, bool fromAStory)
    {
        var random = new Random(seed);
        using var app = Driver.Boot();
        if (fromAStory)
            app.OpenBook();

        for (var step = 0; step < Steps; step++)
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

            // Quitting from the lobby ends the walk's run; the walk goes on in the next.
            if (app.AskedToQuit)
                app.RestartToLobby();
            // A slow sandbox payment holds the store for half a minute.
            app.Until(() => Targets().Any(), within: 60, $"a way on after step {step} of walk {seed}");
        }
    }

    static Vector2 AnyPoint(Random random) =>
        new((random.NextSingle() - 0.5f) * Screen.Size.X, (random.NextSingle() - 0.5f) * Screen.Size.Y);

    // What a tap can reach and that does something when tapped: a veil that only swallows taps doesn't count.
    static IEnumerable<Button> Targets() => Scenes.All<Button>().Where(button =>
        button.IsActiveInScene && button.Interactable && button.Root is Canvas && button is not Scrim { Tapped: null }
        && button.Root.WorldBounds.Contains(button.WorldBounds.Center)
        && Input.HitTest(button.WorldBounds.Center) is { } hit && hit.IsWithin(button));
}
