namespace Vloxaria.Engine.Platform;

/// <summary>Opens a web address in the system's browser.</summary>
public interface IUrlOpener
{
    /// <summary>Opens http and https addresses only; false for anything else or on failure.</summary>
    bool Open(string url);
}
