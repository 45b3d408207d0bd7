/*
 * Checks where the game window opens, given the remembered size and place and the monitors now
 * attached. The table feeds WindowPlacement.Choose with two monitors, and the last test covers the
 * text form of a place.
 */
using Vloxaria.Desktop.Settings;

namespace Vloxaria.Desktop.Tests.Settings;

public sealed class WindowPlacementTests
{
    private static readonly MonitorArea Main = new(0, 0, 1920, 1080);
    /// <summary>
    /// Covers x from -1280 to 0 and y from 200 to 1224, so valid places here have a negative x.
    /// </summary>
    private static readonly MonitorArea LeftOfIt = new(-1280, 200, 1280, 1024);

    /// <summary>
    /// At 1850,40 just 70 pixels of the width remain on screen and the window is centred instead;
    /// at 1800,40 there are 120 and the place is kept. A 600x1100 window is too tall for the left
    /// monitor and gets that monitor's default of 454x870, centred at -1280 + (1280 - 454) / 2 =
    /// -867.
    /// </summary>
    public static TheoryData<string, string, string, string> Places => new()
    {
        // remembered size, remembered place, what opens: size and place
        { "", "", "479x918", "720,81" },
        { "500x900", "", "500x900", "710,90" },
        { "500x900", "100,40", "500x900", "100,40" },
        { "500x900", "-1200,300", "500x900", "-1200,300" },
        { "500x900", "5000,300", "500x900", "710,90" },
        { "500x900", "100,-2000", "500x900", "710,90" },
        { "500x900", "1850,40", "500x900", "710,90" },
        { "500x900", "100,1000", "500x900", "710,90" },
        { "500x900", "1800,40", "500x900", "1800,40" },
        { "600x1200", "100,40", "479x918", "720,81" },
        { "600x1100", "-1200,300", "454x870", "-867,277" },
        { "2000x1000", "", "479x918", "720,81" },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_remembered_window_opens_where_it_was_unless_that_is_off_every_screen_or_larger_than_its_screen(string size, string place, string openedSize, string openedPlace)
    {
        // Text that does not parse becomes null, which tells Choose that nothing was remembered.
        WindowSize? remembered = WindowSize.TryParse(size, out var s) ? s : null;
        WindowPosition? at = WindowPosition.TryParse(place, out var p) ? p : null;

        var (chosen, position) = WindowPlacement.Choose(remembered, at, [Main, LeftOfIt], 0);

        Assert.Equal((openedSize, openedPlace), (chosen.ToString(), position.ToString()));
    }

    /// <summary>
    /// 2000000 would fit an int but is refused, so the accepted range is narrower than the type.
    /// </summary>
    [Theory]
    [InlineData("120,80", true)]
    [InlineData(" -1800 , 40 ", true)]
    [InlineData("120", false)]
    [InlineData("120,80,3", false)]
    [InlineData("left,top", false)]
    [InlineData("99999999999,0", false)]
    [InlineData("2000000,0", false)]
    public void A_window_place_reads_as_two_whole_numbers(string text, bool valid) =>
        Assert.Equal(valid, WindowPosition.TryParse(text, out _));
}
