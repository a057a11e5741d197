namespace LinkDuel.Server.Hosting;

/// <summary>The two ways of hosting the server: as a program of its own, and inside another.</summary>
internal static class HostBuilders
{
    /// <summary>With the framework's usual settings (HTTPS among them), a console log, and Ctrl+C to stop.</summary>
    public static WebApplicationBuilder Standalone(string[] args)
    {
        // Watching the content root for new settings costs a file watcher on every folder below it.
        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            Args = ["--hostBuilder:reloadConfigOnChange=false", .. args],
        });
        builder.WebHost.UseKestrelHttpsConfiguration();
        builder.Logging
            .AddSimpleConsole(console => console.SingleLine = true)
            .AddFilter("Microsoft", LogLevel.Warning);
        return builder;
    }

    /// <summary>Reads no settings, leaves the process's signals alone, and passes on only its warnings.</summary>
    public static WebApplicationBuilder Embedded(ILogger logger)
    {
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore();
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnerLifetime>();
        builder.Logging.AddProvider(new OwnerLog(logger)).SetMinimumLevel(LogLevel.Warning);
        return builder;
    }

    private sealed class OwnerLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }

    private sealed class OwnerLog(ILogger logger) : ILoggerProvider
    {
        public ILogger CreateLogger(string categoryName) => logger;

        public void Dispose()
        {
            // The logger belongs to the program that hosts us.
        }
    }
}
