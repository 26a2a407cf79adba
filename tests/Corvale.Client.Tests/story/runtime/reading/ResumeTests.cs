namespace Corvale.Client.Tests;

public class ResumeTests
{
    const string Stop = "Ines(smile): You'll do better than you think. She turns out all right.";

    [Fact]
    public void A_reader_who_leaves_after_some_forks_comes_back_the_same_way()
    {
        using var app = Driver.Boot().DismissPopups();
        app.OpenBook(ReadingFlow.NightTrain);
        app.ReadUntil(cmd => cmd.lineContent == Stop, offered => offered.LastOrDefault(option => option.GetCost() == 0) ?? offered[0]);
        var save = Reading.Book.storyData;
        var (way, scene) = (save.route?.ToList(), Reading.Book.sceneMgr.bgName);
        Assert.True(way is [_, _, ..], "Too few turns were taken to tell.");

        app.Restart();
        app.UntilReading();

        Assert.Equal(Stop, ReadingFlow.Runner.GetCurCmd()!.lineContent);
        Assert.Equal(way, Reading.Book.storyData.route);
        Assert.Equal(scene, Reading.Book.sceneMgr.bgName);
        Assert.Empty(app.Faults);
    }
}
