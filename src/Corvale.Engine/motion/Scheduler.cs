namespace Corvale.Engine;

/// <summary>Ticks every job once a frame, from the frame after the one it was made in.</summary>
static class Scheduler
{
    /// <summary>Frame times don't add up exactly: twelve frames of 1/60 s must count as 0.2 s.</summary>
    public const float Tolerance = 1e-4f;

    static readonly List<Job> jobs = [];

    public static T Add<T>(T job) where T : Job
    {
        jobs.Add(job);
        return job;
    }

    public static T[] Of<T>(Entity owner) where T : Job => [.. jobs.Where(job => job.Owner == owner && !job.IsDone).OfType<T>()];

    public static void Cancel<T>(Entity owner) where T : Job
    {
        foreach (var job in Of<T>(owner))
            job.Cancel();
    }

    public static void Tick()
    {
        for (var i = 0; i < jobs.Count; i++)
        {
            if (!jobs[i].IsDone && jobs[i].BornInFrame != Clock.FrameCount)
                Log.Guard(static job => job.Tick(), jobs[i]);
        }
    }

    public static void EndFrame()
    {
        for (int i = 0, count = jobs.Count; i < count; i++)
        {
            if (jobs[i] is FrameTask { IsDone: false } task)
                task.EndFrame();
        }
        jobs.RemoveAll(static job => job.IsDone);
    }

    public static void Clear() => jobs.Clear();
}
