/*
 * Launches the built dunkforge.dll through the dotnet host and gives tests either the live Process
 * or its exit code and captured text. Run builds on Start, and the string overloads split their
 * text before calling the list ones. Callers that need an empty argument, or one with a space in
 * it, must use the list form.
 */
using System.Diagnostics;

namespace Dunkforge.Desktop.Tests;

/// <summary>Runs the built program as a separate process.</summary>
public static class Cli
{
    public static string Dll => Path.Combine(AppContext.BaseDirectory, "dunkforge.dll");

    public static Process Start(string args, string? stdin = null) => Start(SplitArgs(args), stdin);

    /// <summary>Starts the program with these exact arguments (empty ones included).</summary>
    public static Process Start(IEnumerable<string> args, string? stdin = null, bool keepStdinOpen = false)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = stdin != null, UseShellExecute = false };
        psi.ArgumentList.Add(Dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        // Blank display variables keep the child from opening a window on the desktop of whoever
        // runs the tests.
        psi.Environment["DISPLAY"] = "";
        psi.Environment["WAYLAND_DISPLAY"] = "";
        var p = Process.Start(psi)!;
        if (stdin != null) { p.StandardInput.Write(stdin); p.StandardInput.Flush(); if (!keepStdinOpen) p.StandardInput.Close(); }
        return p;
    }

    public static (int code, string stdout, string stderr) Run(string args, string? stdin = null) => Run(SplitArgs(args), stdin);

    public static (int code, string stdout, string stderr) Run(IEnumerable<string> args, string? stdin = null)
    {
        using var p = Start(args, stdin);
        // Both pipes are drained while the child runs; reading them only after the exit could
        // leave it blocked on a full pipe.
        var outTask = p.StandardOutput.ReadToEndAsync();
        var errTask = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000)) { p.Kill(true); throw new TimeoutException("dunkforge did not finish: " + string.Join(' ', args)); }
        return (p.ExitCode, outTask.Result, errTask.Result);
    }

    /// <summary>
    /// Knows no quotes: a quoted path with a space still becomes two arguments.
    /// </summary>
    static IEnumerable<string> SplitArgs(string s) => s.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public static string TempDir()
    {
        var d = Path.Combine(Path.GetTempPath(), "dunkforge-test-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(d);
        return d;
    }
}
