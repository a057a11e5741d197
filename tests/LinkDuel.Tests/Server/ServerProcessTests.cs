using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LinkDuel.Harness.Network;
using LinkDuel.Server.Hosting;

namespace LinkDuel.Tests.Server;

/// <summary>The server as a program: started, killed, and unable to start.</summary>
public sealed class ServerProcessTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public async Task WhatWasAnsweredSurvivesAKill()
    {
        ServerProcess server = await ServerProcess.StartAsync(data.Path);
        try
        {
            var ann = new BackendCaller(request =>
            {
                using var line = new HttpLine(server.Address);
                return line.Handle(request);
            }, "ann");
            ann.SetTrophies(75);

            server.Dispose();
            server = await ServerProcess.StartAsync(data.Path);

            Assert.Equal(75, ann.Trophies);
        }
        finally
        {
            server.Dispose();
        }
    }

    [Fact]
    public async Task ATakenPortIsOneClearLine()
    {
        using var squatter = new TcpListener(IPAddress.Loopback, 0);
        squatter.Start();

        Assert.StartsWith("Cannot listen on", await OnlyLineOfFailure(((IPEndPoint)squatter.LocalEndpoint).Port));
    }

    [Fact]
    public async Task ADamagedDatabaseIsOneClearLine()
    {
        await File.WriteAllTextAsync(new ServerSettings("", data.Path).DatabaseFile, new string('?', 4096));

        Assert.StartsWith("Cannot open the database", await OnlyLineOfFailure(port: 0));
    }

    private async Task<string> OnlyLineOfFailure(int port)
    {
        ProcessStartInfo command = ServerProcess.Command(data.Path, port);
        command.RedirectStandardError = true;
        using Process process = Process.Start(command)!;
        string output = await process.StandardOutput.ReadToEndAsync() + await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();

        Assert.Equal(1, process.ExitCode);
        return Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
