namespace Vloxaria.Engine.Timing;

/// <summary>Yielded by a routine: resume after the frame has been rendered.</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>The one instance; a routine yields it to resume after the frame is drawn.</summary>
    public static readonly WaitForEndOfFrame Instance = new();

    private WaitForEndOfFrame()
    {
    }
}
