namespace LinkDuel.Tests.Desktop.RealWindow;

/// <summary>A test in a real window, for each of its cases. The virtual screen exists on Linux only.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Needs Xvfb and xdotool.";
        }
    }
}
