using Vloxaria.Desktop.Services;

namespace Vloxaria.Desktop.Tests.Services;

/// <summary>Writes a small RGBA PNG, for servers that hand the game a picture.</summary>
public static class TestPng
{
    /// <summary>A picture of one colour.</summary>
    public static byte[] Encode(int width, int height, byte r, byte g, byte b)
    {
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (r, g, b, 255);
        }

        return PngBytes.Encode(rgba, width, height) ?? throw new InvalidOperationException("The PNG encoder failed.");
    }
}
