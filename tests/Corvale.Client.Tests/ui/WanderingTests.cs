namespace Corvale.Client.Tests;

/// <summary>Each seed is one repeatable walk; CORVALE_WANDER_STEPS makes the walks longer.</summary>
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
        using var app = Driver.Boot();
        if (fromAStory)
            app.OpenBook();

        app.Wander(new(seed), Steps);
    }
}
