namespace Vloxaria.Engine.Platform;

/// <summary>Pictures that arrive while the game runs, such as a downloaded PNG, made into pictures an image can show.</summary>
public interface IPictureLoader
{
    /// <summary>Decodes <paramref name="bytes"/>; null when they are not a picture this platform reads or it is too large.</summary>
    LoadedPicture? Load(byte[] bytes);
}
