namespace Vloxaria.Engine.Platform;

/// <summary>A finished web request: the body on success, an error text otherwise.</summary>
public sealed record WebResponse(bool Succeeded, int StatusCode, string Text, byte[] Bytes, string Error);
