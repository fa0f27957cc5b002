namespace Debuffs;

/// <summary>A debuff that finishes once its time passes its duration.</summary>
public interface IDurable
{
    float Duration { get; set; }

    float Cooldown { get; set; }
}
