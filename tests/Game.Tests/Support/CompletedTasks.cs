namespace Game.Tests.Support;

/// <summary>The outcome of a task that the frames stepped so far must already have finished.</summary>
internal static class CompletedTasks
{
    public static T ResultOf<T>(Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully, "The task has not completed.");
        return task.Result;
    }
}
