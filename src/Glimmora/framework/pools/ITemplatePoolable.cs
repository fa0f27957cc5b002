namespace Pooler;

/// <summary>Told when its pooled object is first created, and when a full capped pool hands it to a new user.</summary>
public interface ITemplatePoolable
{
    void OnObjectCreated();

    void OnObjectReused();
}
