/*
 * Sends WanderFlow.Steps random inputs, drawn from the seed, through the booted app or an opened
 * book, so a failing walk can be repeated by its seed.
 */
namespace Corvale.Client.Tests;

/// <summary>Each seed is one repeatable walk.</summary>
public class WanderingTests
{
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

        app.Wander(new(seed), WanderFlow.Steps);
    }
}
