namespace Swell.Game.Services.Platform;

/// <summary>A finished GET: the body on success, else the error text.</summary>
public sealed record WebReply(byte[] Body, string? Error)
{
    public bool Succeeded => Error is null;

    public static WebReply Failed(string error) => new([], error);
}
