/*
 * Checks which addresses SystemUrlOpener accepts and how it passes them to the operating system. A
 * delegate given to the opener records the start information instead of launching anything, so the
 * tests inspect the process that would have been started, along with the log.
 */
using System.ComponentModel;
using System.Diagnostics;
using Vloxaria.Desktop.Services;
using Vloxaria.Engine.Headless;

namespace Vloxaria.Desktop.Tests.Services;

public sealed class SystemUrlOpenerTests
{
    private readonly RecordingDevLog log = new();
    private readonly List<ProcessStartInfo> started = new();

    /// <summary>
    /// The result of the delegate stands for whether the process started; the information is
    /// recorded in either case.
    /// </summary>
    private SystemUrlOpener Opener(bool startSucceeds = true) => new(log, info =>
    {
        started.Add(info);
        return startSucceeds;
    });

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/relative/page.html")]
    [InlineData("page.html")]
    [InlineData("www.example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("http://")]
    [InlineData("")]
    [InlineData("   ")]
    public void Refuses_anything_but_absolute_web_addresses_without_starting_a_process(string url)
    {
        Assert.False(Opener().Open(url));
        Assert.Empty(started);
        // Each refusal leaves exactly one log line.
        Assert.Single(log.Lines);
    }

    [Fact]
    public void Hands_the_escaped_address_to_the_system_opener_as_one_argument()
    {
        Assert.True(Opener().Open("https://example.com/a page?x=1&y=\"2\""));

        var info = Assert.Single(started);
        // The space becomes %20 and the quotes %22, while the query's ? and & stay as they are.
        const string escaped = "https://example.com/a%20page?x=1&y=%222%22";
        // Windows opens the address itself through the shell. Elsewhere a program receives it as a
        // single ArgumentList entry, so no quoting or splitting applies and Arguments stays empty.
        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(escaped, info.FileName);
            Assert.True(info.UseShellExecute);
        }
        else
        {
            Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
            Assert.False(info.UseShellExecute);
            Assert.Equal([escaped], info.ArgumentList);
            Assert.Equal("", info.Arguments);
        }
    }

    [Fact]
    public void A_missing_or_failing_opener_gives_false_and_a_log_line()
    {
        // Process.Start throws this exception when the program cannot be found; Open must turn it
        // into false.
        var throwing = new SystemUrlOpener(log, _ => throw new Win32Exception(2, "No such file or directory"));
        Assert.False(throwing.Open("http://example.com"));
        Assert.False(Opener(startSucceeds: false).Open("http://example.com"));
        Assert.Equal(2, log.Errors.Count);
    }
}
