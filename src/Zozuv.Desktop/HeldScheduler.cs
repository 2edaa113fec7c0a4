namespace Zozuv.Desktop;

/// <summary>Holds the tasks queued to it, in order, until <see cref="Open"/>; from then on it hands each to the
/// scheduler it wraps. A held task never runs inline, so waiting on one waits for the opening.</summary>
sealed class HeldScheduler(TaskScheduler inner) : TaskScheduler
{
    readonly List<Task> held = new();
    bool open;

    public void Open()
    {
        Task[] now;
        lock (held)
        {
            if (open) return;
            open = true;
            now = held.ToArray();
            held.Clear();
        }
        foreach (var t in now) Forward(t);
    }

    protected override void QueueTask(Task task)
    {
        lock (held)
        {
            if (!open)
            {
                held.Add(task);
                return;
            }
        }
        Forward(task);
    }

    void Forward(Task task) =>
        Task.Factory.StartNew(() => TryExecuteTask(task), CancellationToken.None, TaskCreationOptions.DenyChildAttach, inner);

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

    protected override IEnumerable<Task> GetScheduledTasks()
    {
        lock (held) return held.ToArray();
    }
}
