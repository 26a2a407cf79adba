namespace Corvale.Client.Tests;

/// <summary>A server whose answers arrive damaged now and then, while somebody wanders about. Each seed is one repeatable run.</summary>
public class DamagedAnswerTests
{
    [Theory]
    [InlineData(11, false)]
    [InlineData(12, false)]
    [InlineData(13, true)]
    [InlineData(14, true)]
    public void Damaged_answers_raise_nothing_in_the_lobby_or_a_story(int seed, bool fromAStory)
    {
        using var server = new DamagingServer(seed);
        using var app = server.Start();
        app.UntilScene("Lobby");
        if (fromAStory)
            app.OpenBook();
        server.Share = 0.5;

        app.Wander(new(seed), WanderFlow.Steps, strict: false);

        Assert.True(server.Damaged >= 5, $"Only {server.Damaged} answers were damaged.");
    }
}
