/*
 * Checks that a moment survives the trip through SavedTime's text form and that elapsed seconds
 * are counted between instants, not local clock readings. ToText output goes back through TryParse
 * or SecondsSince, and text that TryParse rejects counts as zero seconds.
 */
using System.Globalization;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Engine.Tests.Platform;

public sealed class SavedTimeTests
{
    [Theory]
    [InlineData(540, "en-US")]
    [InlineData(-210, "th-TH")]
    [InlineData(0, "ar-SA")]
    [InlineData(345, "fa-IR")]
    public void A_moment_reads_back_as_the_same_moment_and_offset_whatever_the_culture(int offsetMinutes, string culture)
    {
        var moment = new DateTimeOffset(2026, 3, 29, 1, 59, 59, TimeSpan.FromMinutes(offsetMinutes));
        var before = CultureInfo.CurrentCulture;
        try
        {
            // Some of these cultures default to other calendars: under th-TH, culture-sensitive
            // formatting would write 2026 as 2569.
            CultureInfo.CurrentCulture = new CultureInfo(culture);

            Assert.True(SavedTime.TryParse(SavedTime.ToText(moment), out var read));
            Assert.Equal(moment, read);
            // DateTimeOffset equality compares only the instant, so the offset needs its own
            // check.
            Assert.Equal(moment.Offset, read.Offset);
        }
        finally
        {
            // The culture belongs to the thread and would leak into later tests.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void The_same_instant_after_a_time_zone_change_is_zero_seconds_later()
    {
        var host = TestScene.Load(_ => { });
        host.Store.SetString("QuitTime", SavedTime.ToText(host.Clock.Now));
        host.Store.Save();
        host.Restart();
        string saved = host.Store.GetString("QuitTime");

        // ToOffset changes the local reading but keeps the instant, hence 0 seconds.
        host.Clock.Now = host.Clock.Now.ToOffset(TimeSpan.FromHours(-5));
        Assert.Equal(0, SavedTime.SecondsSince(saved, host.Clock.Now));

        host.AdvanceWallClock(TimeSpan.FromSeconds(90));
        Assert.Equal(90, SavedTime.SecondsSince(saved, host.Clock.Now));
    }

    [Theory]
    [InlineData("")]
    [InlineData("garbage")]
    [InlineData("2026-13-01T09:00:00+09:00")]
    [InlineData("2026-12-01T09:00:00")]
    [InlineData("2026-12-01 09:00:00+09:00")]
    [InlineData("1796083200")]
    public void Text_that_is_not_a_saved_moment_gives_zero_seconds(string text)
    {
        Assert.False(SavedTime.TryParse(text, out _));
        Assert.Equal(0, SavedTime.SecondsSince(text, DateTimeOffset.UtcNow));
    }
}
