using System.Globalization;

namespace Morvane.Controller;

/// <summary>A one-line progress bar redrawn in place; meant for a terminal, so the caller only makes one for one.</summary>
public sealed class SimulationProgress(TextWriter terminal)
{
    private const int WIDTH = 40;

    public void Show(int done, int total)
    {
        var filled = total == 0 ? WIDTH : (int)((long)done * WIDTH / total);
        terminal.Write(string.Create(CultureInfo.InvariantCulture, $"\r[{new string('#', filled)}{new string('.', WIDTH - filled)}] {done}/{total}"));
        terminal.Flush();
    }

    public void Clear()
    {
        terminal.Write("\r" + new string(' ', WIDTH + 30) + "\r");
        terminal.Flush();
    }
}
