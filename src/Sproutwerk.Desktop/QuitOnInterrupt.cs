namespace Sproutwerk.Desktop;

/// <summary>Turns Ctrl+C into a normal quit at the end of the frame, so the game is saved.</summary>
public sealed class QuitOnInterrupt : IDisposable
{
    private volatile bool requested;

    public QuitOnInterrupt() => Console.CancelKeyPress += OnCancel;

    public bool Requested => requested;

    public void Dispose() => Console.CancelKeyPress -= OnCancel;

    private void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        requested = true;
    }
}
