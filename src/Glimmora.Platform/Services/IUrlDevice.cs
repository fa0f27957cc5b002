namespace Glimmora.Platform.Services;

/// <summary>What opens pages for the game: only store pages, named by an already validated identifier.</summary>
public interface IUrlDevice
{
    void OpenStorePage(string identifier);
}
