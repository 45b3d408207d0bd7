using Raylib_cs;

namespace Vloxaria.Desktop.Tests.Smoke;

[Collection(WindowCollection.Name)]
public sealed class TestDisplayTests
{
    // Once the last window closed, xvfb-run's server reset and refused the next one, and raylib crashed the test host.
    [DisplayFact]
    public void Windows_opened_one_after_another_each_reach_the_display()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        for (int i = 1; i <= 30; i++)
        {
            Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
            Raylib.InitWindow(64, 64, "one after another");
            bool ready = Raylib.IsWindowReady();
            if (ready)
            {
                Raylib.CloseWindow();
            }

            Assert.True(ready, $"window {i} could not reach the display");
        }
    }
}
