namespace Vloxaria.Engine.Tests.Headless;

/// <summary>A headless host belongs to the thread that made it.</summary>
public sealed class HeadlessHostThreadTests
{
    [Fact]
    public void A_host_stepped_from_another_thread_says_so()
    {
        var host = TestScene.WithProbe(out _);
        Exception? error = null;
        var other = new Thread(() => error = Record.Exception(() => host.Step()));
        other.Start();
        Assert.True(other.Join(TimeSpan.FromSeconds(30)));

        Assert.IsType<InvalidOperationException>(error);
    }
}
