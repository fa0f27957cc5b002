namespace Nubrick.Helpers;

/// <summary>One row of a template list: the key it is found by and the asset key of the template.</summary>
public sealed class AssetKeyContainer<T>
{
    public T Key = default!;
    public string Reference = string.Empty;

    public AssetKeyContainer()
    {
    }

    public AssetKeyContainer(T key, string reference) => (Key, Reference) = (key, reference);
}
