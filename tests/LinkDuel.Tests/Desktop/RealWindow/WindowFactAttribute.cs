namespace LinkDuel.Tests.Desktop.RealWindow;

/// <summary>A test in a real window. The virtual screen that it needs exists on Linux only.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Needs Xvfb and xdotool.";
        }
    }
}
