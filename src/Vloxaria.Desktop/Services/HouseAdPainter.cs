/*
 * Paints one ad per call, from the state its caller passes in: which tip, how long the ad has been
 * up, whether the reward is earned. Each public draw method first stores the frame's mapping and
 * scale through Begin, and the helpers below read those two fields, so a helper run before Begin
 * would use the last frame's values. Scene helpers such as Cat or RisingHearts work in canvas
 * pixels and reach raylib through the small primitives at the end, which do the conversion. Motion
 * is computed from the time passed in, so nothing is advanced between frames; what stays is the
 * wrapped lines and the countdown texts. Later shapes cover earlier ones, so the order of calls is
 * part of each picture.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Localisation;

namespace Vloxaria.Desktop.Services;

/// <summary>
/// Draws the house ads with raylib shapes and the game's text delegate: a banner strip, an interstitial card
/// and the rewarded "video", an animated little recording studio. Positions are canvas pixels turned into
/// screen pixels through the host's mapping. Main thread only, inside the frame's drawing.
/// </summary>
public sealed class HouseAdPainter
{
    private const float RewardedTipSeconds = 5f;

    /// <summary>
    /// Many positions below are written out, such as the centre x of 540, so a change of the
    /// reference size does not move them.
    /// </summary>
    private static readonly float CanvasWidth = Canvas.ReferenceSize.X;
    private static readonly float CanvasHeight = Canvas.ReferenceSize.Y;

    private static readonly Color Cream = new(255, 246, 232, 255);
    private static readonly Color Peach = new(255, 214, 170, 255);
    private static readonly Color Apricot = new(250, 176, 112, 255);
    private static readonly Color Coral = new(236, 118, 96, 255);
    private static readonly Color DeepCoral = new(196, 84, 70, 255);
    private static readonly Color Cocoa = new(92, 58, 44, 255);
    private static readonly Color SoftBrown = new(150, 104, 80, 255);
    private static readonly Color Sun = new(255, 211, 92, 255);
    private static readonly Color Mint = new(120, 196, 176, 255);
    private static readonly Color SkyTop = new(255, 228, 184, 255);
    private static readonly Color SkyBottom = new(255, 196, 160, 255);
    private static readonly Color Floor = new(214, 160, 120, 255);
    private static readonly Color Shadow = new(70, 40, 30, 60);
    private static readonly Color Dim = new(60, 36, 28, 190);

    /// <summary>
    /// Both delegates get screen pixels: the helpers map the position and multiply the size by
    /// scale before calling them.
    /// </summary>
    private readonly Action<string, Vector2, float, Color> drawText;
    private readonly Func<string, float, Vector2> measureText;
    private readonly WrappedText bannerLines = new();
    /// <summary>
    /// Shared by the interstitial and the rewarded ad, of which the service has one up at a time;
    /// the banner can be visible alongside either and so has its own.
    /// </summary>
    private readonly WrappedText cardLines = new();
    /// <summary>
    /// Indexed by language, then by seconds left. The extra column holds the full duration: 15
    /// seconds would need the columns 0 to 15, which is 16.
    /// </summary>
    private readonly string?[,] countdowns = new string?[3, (int)MathF.Ceiling(HouseAdService.RewardedDuration) + 1];
    private Func<Vector2, Vector2> toScreen = p => p;
    private float scale = 1f;

    public HouseAdPainter(Action<string, Vector2, float, Color> drawText, Func<string, float, Vector2> measureText)
    {
        this.drawText = drawText;
        this.measureText = measureText;
    }

    /// <summary>The strip along the bottom of the canvas, with a message that fades in and out.</summary>
    public void DrawBanner(Func<Vector2, Vector2> canvasToScreen, float canvasScale, LangType lang, int tip, float tipTime)
    {
        Begin(canvasToScreen, canvasScale);
        float top = CanvasHeight - HouseAdService.BannerHeight;
        var strip = Rect(0, top, CanvasWidth, HouseAdService.BannerHeight);
        // The gradient call takes whole pixels, so the position is truncated and the size rounded
        // up: a width of 719.4 is drawn as 720.
        Raylib.DrawRectangleGradientH((int)strip.X, (int)strip.Y, (int)MathF.Ceiling(strip.Width), (int)MathF.Ceiling(strip.Height), Apricot, Coral);
        RoundRect(16, top + 16, CanvasWidth - 32, HouseAdService.BannerHeight - 24, 30, Shadow);
        RoundRect(14, top + 12, CanvasWidth - 28, HouseAdService.BannerHeight - 26, 30, Cream);

        PlayBadge(92, top + 74, 48);
        Text(HouseAdTexts.Title.getString(lang), 168, top + 20, 34, DeepCoral);

        // The smaller of the time since the tip appeared and the time until it goes, each over 0.4
        // s. At 0.1 s the text has a quarter of its opacity, in the middle it is held at 1, and
        // 0.1 s before the end it is back at a quarter.
        float fade = Math.Clamp(Math.Min(tipTime / 0.4f, (HouseAdService.BannerTipSeconds - tipTime) / 0.4f), 0f, 1f);
        // The wrap width is what remains between the text's left edge at 168 and a margin of 60 on
        // the right.
        var lines = bannerLines.Get(HouseAdTexts.Tips[tip].getString(lang), CanvasWidth - 168 - 60, 28, scale, measureText);
        // The strip has room for two lines; a longer translation loses the rest without a sign.
        for (int i = 0; i < lines.Count && i < 2; i++)
        {
            Text(lines[i], 168, top + 62 + (i * 34), 28, Fade(Cocoa, fade));
        }

        Dots(CanvasWidth - 44, top + 124, tip, 14f);
    }

    /// <summary>A card over the dimmed game; the close button fills in as a ring until it can be used.</summary>
    public void DrawInterstitial(Func<Vector2, Vector2> canvasToScreen, float canvasScale, LangType lang, int tip, float shownFor, float closeDelay)
    {
        Begin(canvasToScreen, canvasScale);
        // Covers the whole window, not just the canvas, so margins around the canvas are dimmed
        // too.
        Raylib.DrawRectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Dim);
        RoundRect(98, 314, 900, 1320, 64, Shadow);
        RoundRect(90, 300, 900, 1320, 64, Cream);

        RoundRect(130, 340, 820, 680, 48, Peach);
        SunWithRays(800, 470, 62, shownFor);
        // The hearts start at the monitor's top edge, y 680, and are drawn before it, so they seem
        // to come from behind.
        RisingHearts(540, 680, 300, shownFor, 5);
        RoundRect(350, 680, 380, 250, 26, Cocoa);
        RoundRect(368, 698, 344, 196, 16, Mint);
        PlayTriangle(540, 796, 46, Cream);
        RoundRect(300, 930, 480, 28, 14, SoftBrown);

        TextCentred(HouseAdTexts.Title.getString(lang), 540, 1080, 64, DeepCoral);
        var lines = cardLines.Get(HouseAdTexts.Tips[tip].getString(lang), 760, 46, scale, measureText);
        // At most five lines: the fifth is placed at 1190 + 4 * 66 = 1454, clear of the dots at
        // 1560.
        for (int i = 0; i < lines.Count && i < 5; i++)
        {
            TextCentred(lines[i], 540, 1190 + (i * 66), 46, Cocoa);
        }

        // Dots takes the centre of the last dot, so half the row's length is added to centre it on
        // 540. With 5 tips the row runs from 496 to 584.
        Dots(540 + ((HouseAdTexts.Tips.Length - 1) * 11), 1560, tip, 22f);
        // With a delay of zero the button shows at once: the division gives infinity, clamped to
        // 1, or NaN at time zero, which also fails the test below.
        float progress = Math.Clamp(shownFor / closeDelay, 0f, 1f);
        CloseButton(progress < 1f ? progress : -1f);
    }

    /// <summary>The rewarded "video": a small studio where the views grow, with a progress bar to the reward.</summary>
    public void DrawRewarded(Func<Vector2, Vector2> canvasToScreen, float canvasScale, LangType lang, int tip, float shownFor, float duration, bool earned)
    {
        Begin(canvasToScreen, canvasScale);
        Raylib.DrawRectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Cocoa);
        float progress = Math.Clamp(shownFor / duration, 0f, 1f);

        var wall = Rect(0, 0, CanvasWidth, 1300);
        Raylib.DrawRectangleGradientV((int)wall.X, (int)wall.Y, (int)MathF.Ceiling(wall.Width), (int)MathF.Ceiling(wall.Height), SkyTop, SkyBottom);
        Raylib.DrawRectangleRec(Rect(0, 1300, CanvasWidth, CanvasHeight - 1300), Floor);
        for (int i = 0; i < 6; i++)
        {
            Raylib.DrawRectangleRec(Rect(0, 1360 + (i * 90), CanvasWidth, 6), Fade(SoftBrown, 0.35f));
        }

        Text(HouseAdTexts.Title.getString(lang), 60, 84, 40, DeepCoral);
        TextCentred(HouseAdTexts.Growing.getString(lang), 540, 250, 64, DeepCoral);
        // Moves on one tip every RewardedTipSeconds from the one given, and the remainder wraps it
        // to the first. Starting from tip 2, 12 seconds in, the index is 2 + 2 = 4 before
        // wrapping.
        int shownTip = (tip + (int)(shownFor / RewardedTipSeconds)) % HouseAdTexts.Tips.Length;
        var lines = cardLines.Get(HouseAdTexts.Tips[shownTip].getString(lang), 880, 40, scale, measureText);
        for (int i = 0; i < lines.Count && i < 3; i++)
        {
            TextCentred(lines[i], 540, 350 + (i * 56), 40, Cocoa);
        }

        // The window on the wall, with the sun crossing it as the video plays.
        RoundRect(120, 520, 300, 340, 24, Cream);
        RoundRect(138, 538, 264, 304, 16, new Color(170, 214, 230, 255));
        // The centre goes from x 178 to 362 and rises from y 640 to 590 at half time. With a
        // radius of 36 the sun stays inside the pane, which spans 138 to 402, and the bars drawn
        // next pass in front of it.
        Circle(178 + (184 * progress), 640 - (50 * MathF.Sin(progress * MathF.PI)), 36, Sun);
        Raylib.DrawRectangleRec(Rect(266, 538, 8, 304), Cream);
        Raylib.DrawRectangleRec(Rect(138, 686, 264, 8), Cream);

        // The monitor, whose chart of views grows.
        RoundRect(470, 880, 420, 280, 28, Cocoa);
        RoundRect(490, 900, 380, 220, 18, Mint);
        for (int bar = 0; bar < 5; bar++)
        {
            // The first factor makes each bar taller than the one before, the second grows them
            // all from 30% to full height. The last bar goes from 51 to 170, so its top ends at
            // 930, still below the screen's top edge at 900.
            float height = 170 * (0.4f + (bar * 0.15f)) * (0.3f + (0.7f * progress));
            RoundRect(520 + (bar * 70), 1100 - height, 44, height, 10, bar == 4 ? Coral : Cream);
        }

        Raylib.DrawRectangleRec(Rect(660, 1160, 40, 40), Cocoa);
        RoundRect(390, 1196, 590, 34, 17, SoftBrown);
        RisingHearts(680, 880, 420, shownFor, 6);

        Camera(250, 1000, shownFor);
        Cat(250, 1530, shownFor);

        float barY = 1730;
        // Rounding up keeps the count at 1 until the time is really over: 2.3 seconds left reads
        // as 3. The earned flag, not the clock, switches to the reward text.
        string status = earned ? HouseAdTexts.RewardEarned.getString(lang) : Countdown(lang, (int)MathF.Ceiling(duration - shownFor));
        TextCentred(status, 540, barY - 72, 42, Cream);
        RoundRect(120, barY, 840, 40, 20, Fade(Cocoa, 0.6f));
        if (progress > 0)
        {
            // A fill narrower than the bar's height of 40 would lose its round ends, so it starts
            // as a full circle and grows only once 840 * progress passes 40.
            RoundRect(120, barY, Math.Max(40, 840 * progress), 40, 20, earned ? Sun : Coral);
        }

        // A negative value draws the finished button from the first frame, so no waiting ring is
        // shown here.
        CloseButton(-1f);
    }

    /// <summary>
    /// Must come first in each public draw method, as P, Rect and the size calculations depend on
    /// both fields.
    /// </summary>
    private void Begin(Func<Vector2, Vector2> canvasToScreen, float canvasScale)
    {
        toScreen = canvasToScreen;
        scale = canvasScale;
    }

    /// <summary>
    /// Formats a text the first time a language and second are asked for, then reuses it on later
    /// frames. Seconds are clamped to the table, but the language is not: its numeric value must be
    /// 0 to 2, so a further language needs a larger first dimension.
    /// </summary>
    private string Countdown(LangType lang, int seconds)
    {
        int s = Math.Clamp(seconds, 0, countdowns.GetLength(1) - 1);
        return countdowns[(int)lang, s] ??= string.Format(CultureInfo.InvariantCulture, HouseAdTexts.RewardIn.getString(lang), s);
    }

    /// <summary>progress in 0..1 draws the filling ring of a button not yet usable; a negative value draws the button.</summary>
    private void CloseButton(float progress)
    {
        // Only the centre of the service's box is used. The radius of 50 drawn below is fixed, so
        // a change to the box's size has to be matched here.
        var box = HouseAdService.CloseButton;
        float cx = box.X + (box.Width / 2);
        float cy = box.Y + (box.Height / 2);
        if (progress >= 0)
        {
            Raylib.DrawRing(P(cx, cy), 40 * scale, 48 * scale, 0, 360, 48, Fade(Cream, 0.35f));
            // Raylib measures angles from the right, clockwise on screen, so -90 starts the arc at
            // the top; at a progress of 0.25 it ends at 0, pointing right.
            Raylib.DrawRing(P(cx, cy), 40 * scale, 48 * scale, -90, -90 + (360 * progress), 48, Cream);
            return;
        }

        Circle(cx + 3, cy + 5, 50, Shadow);
        Circle(cx, cy, 50, Cream);
        float arm = 20;
        Raylib.DrawLineEx(P(cx - arm, cy - arm), P(cx + arm, cy + arm), 10 * scale, Cocoa);
        Raylib.DrawLineEx(P(cx - arm, cy + arm), P(cx + arm, cy - arm), 10 * scale, Cocoa);
    }

    private void PlayBadge(float cx, float cy, float radius)
    {
        Circle(cx, cy + 4, radius, Shadow);
        Circle(cx, cy, radius, Coral);
        PlayTriangle(cx + (radius * 0.1f), cy, radius * 0.45f, Cream);
    }

    private void PlayTriangle(float cx, float cy, float size, Color color) =>
        Triangle(new(cx - (size * 0.6f), cy - size), new(cx - (size * 0.6f), cy + size), new(cx + size, cy), color);

    /// <summary>
    /// Eight rays 45 degrees apart, turning by half a radian a second. Each starts 12 pixels
    /// outside the disc and is 22 long.
    /// </summary>
    private void SunWithRays(float cx, float cy, float radius, float time)
    {
        for (int i = 0; i < 8; i++)
        {
            float angle = (time * 0.5f) + (i * MathF.PI / 4);
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var from = new Vector2(cx, cy) + (dir * (radius + 12));
            var to = new Vector2(cx, cy) + (dir * (radius + 34));
            Raylib.DrawLineEx(P(from.X, from.Y), P(to.X, to.Y), 8 * scale, Sun);
        }

        Circle(cx, cy, radius, Sun);
    }

    /// <summary>Hearts that float up from a point and fade out, one after another.</summary>
    private void RisingHearts(float cx, float baseY, float rise, float time, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Each heart runs the same cycle of about 2.9 s, shifted by its share of it: with 5
            // hearts the phases at time zero are 0, 0.2, 0.4, 0.6 and 0.8.
            float phase = ((time * 0.35f) + ((float)i / count)) % 1f;
            float x = cx + ((i - ((count - 1) / 2f)) * 60) + (MathF.Sin((time * 2f) + i) * 14);
            float y = baseY - (phase * rise);
            // Zero at both ends of the cycle, so the jump from the top back to the base is not
            // seen; the heart is most opaque halfway up.
            float alpha = MathF.Sin(phase * MathF.PI);
            Heart(x, y, 18 + (6 * (i % 2)), Fade(i % 2 == 0 ? Coral : Apricot, alpha));
        }
    }

    private void Heart(float cx, float cy, float size, Color color)
    {
        Circle(cx - (size * 0.5f), cy, size * 0.55f, color);
        Circle(cx + (size * 0.5f), cy, size * 0.55f, color);
        Triangle(new(cx - (size * 1.02f), cy + (size * 0.15f)), new(cx, cy + (size * 1.3f)), new(cx + (size * 1.02f), cy + (size * 0.15f)), color);
    }

    /// <summary>
    /// The tripod legs start at the body's lower edge and end 300 below the centre, which for the
    /// studio's camera is y 1300, where wall meets floor.
    /// </summary>
    private void Camera(float cx, float cy, float time)
    {
        Raylib.DrawLineEx(P(cx, cy + 60), P(cx - 70, cy + 300), 10 * scale, Cocoa);
        Raylib.DrawLineEx(P(cx, cy + 60), P(cx + 70, cy + 300), 10 * scale, Cocoa);
        Raylib.DrawLineEx(P(cx, cy + 60), P(cx, cy + 300), 10 * scale, Cocoa);
        RoundRect(cx - 90, cy - 60, 180, 120, 22, Cocoa);
        Circle(cx + 40, cy, 38, SoftBrown);
        Circle(cx + 40, cy, 24, new Color(60, 80, 96, 255));
        Circle(cx + 48, cy - 8, 7, Fade(Cream, 0.8f));
        // The lowest bit of the count of half seconds: lit from 0 to 0.5 s, dark from 0.5 to 1 s,
        // and so on.
        bool recordingLight = ((int)(time * 2f) & 1) == 0;
        Circle(cx - 60, cy - 34, 10, recordingLight ? new Color(232, 64, 56, 255) : Fade(Cream, 0.3f));
    }

    private void Cat(float cx, float cy, float time)
    {
        var fur = new Color(120, 84, 66, 255);
        // Moves only the tail's tip, up to 30 pixels either way. The circle there has half the
        // line's thickness as its radius, which rounds the end.
        float sway = MathF.Sin(time * 2.4f) * 30;
        Raylib.DrawLineEx(P(cx + 60, cy + 40), P(cx + 130 + sway, cy - 30), 16 * scale, fur);
        Circle(cx + 130 + sway, cy - 30, 8, fur);
        Raylib.DrawEllipse((int)P(cx, cy).X, (int)P(cx, cy).Y, 80 * scale, 62 * scale, fur);
        Circle(cx - 20, cy - 90, 52, fur);
        Triangle(new(cx - 64, cy - 110), new(cx - 52, cy - 168), new(cx - 22, cy - 130), fur);
        Triangle(new(cx - 18, cy - 130), new(cx + 12, cy - 168), new(cx + 24, cy - 110), fur);
        // Eyes close for the last 0.15 s of every 3.2 s: at 6.3 s the remainder is 3.1, so they
        // are shut.
        bool blink = (time % 3.2f) > 3.05f;
        float eyeHeight = blink ? 2 : 9;
        // Half the height is taken off y, so the eye narrows around its middle when it blinks.
        Raylib.DrawRectangleRec(Rect(cx - 44, cy - 96 - (eyeHeight / 2), 12, eyeHeight), Cream);
        Raylib.DrawRectangleRec(Rect(cx - 8, cy - 96 - (eyeHeight / 2), 12, eyeHeight), Cream);
    }

    /// <summary>
    /// Lays out one dot per tip leftwards from the centre of the last one: with 4 tips and a
    /// spacing of 14, the first sits 42 left of it.
    /// </summary>
    private void Dots(float right, float y, int active, float spacing)
    {
        int count = HouseAdTexts.Tips.Length;
        for (int i = 0; i < count; i++)
        {
            float x = right - ((count - 1 - i) * spacing);
            Circle(x, y, i == active ? 6 : 4.5f, i == active ? Coral : Peach);
        }
    }

    private void Text(string text, float x, float y, float size, Color color) => drawText(text, P(x, y), size * scale, color);

    /// <summary>
    /// The width is measured at the scaled size and so is in screen pixels; half of it must be
    /// taken off after the mapping, not before.
    /// </summary>
    private void TextCentred(string text, float cx, float y, float size, Color color)
    {
        float width = measureText(text, size * scale).X;
        var at = P(cx, y);
        drawText(text, new Vector2(at.X - (width / 2), at.Y), size * scale, color);
    }

    private void RoundRect(float x, float y, float w, float h, float radius, Color color)
    {
        // An empty shape is skipped, which also keeps the division below away from zero.
        if (w <= 0 || h <= 0)
        {
            return;
        }

        // Raylib wants the corner as a fraction of half the shorter side. A radius of 48 on an 820
        // by 680 panel gives 96 / 680, about 0.14; the clamp caps it at fully round ends. The
        // ratio needs no scale.
        float roundness = Math.Clamp(2 * radius / Math.Min(w, h), 0f, 1f);
        Raylib.DrawRectangleRounded(Rect(x, y, w, h), roundness, 12, color);
    }

    private void Circle(float x, float y, float radius, Color color) => Raylib.DrawCircleV(P(x, y), radius * scale, color);

    /// <summary>raylib fills only counter-clockwise triangles, so the order is fixed here.</summary>
    private void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var sa = P(a.X, a.Y);
        var sb = P(b.X, b.Y);
        var sc = P(c.X, c.Y);
        // Taken after the mapping, as the order on screen is what counts. With y pointing down a
        // positive value means clockwise, and swapping two corners reverses it. PlayTriangle's
        // corners give a negative value and stay as they are.
        float cross = ((sb.X - sa.X) * (sc.Y - sa.Y)) - ((sb.Y - sa.Y) * (sc.X - sa.X));
        if (cross > 0)
        {
            (sb, sc) = (sc, sb);
        }

        Raylib.DrawTriangle(sa, sb, sc, color);
    }

    private Vector2 P(float x, float y) => toScreen(new Vector2(x, y));

    /// <summary>
    /// Only the corner goes through the mapping, the size is just scaled, so the mapping has to be
    /// a shift plus the same uniform scale handed to Begin.
    /// </summary>
    private Rectangle Rect(float x, float y, float w, float h)
    {
        var at = P(x, y);
        return new Rectangle(at.X, at.Y, w * scale, h * scale);
    }

    /// <summary>
    /// Multiplies the colour's own alpha instead of replacing it, so a translucent colour stays so:
    /// 60 at 0.5 becomes 30. The clamp keeps the cast to byte in range.
    /// </summary>
    private static Color Fade(Color color, float alpha) =>
        new(color.R, color.G, color.B, (byte)Math.Clamp(color.A * alpha, 0f, 255f));
}
