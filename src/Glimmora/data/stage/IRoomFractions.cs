namespace Data.Stage;

/// <summary>The five room fractions that a level row and a soldier-up row both carry, each set by its rule's name.</summary>
public interface IRoomFractions
{
    float AttackAttribute { get; set; }

    float HPMaxAttribute { get; set; }

    float BodyHitAttribute { get; set; }

    float ExpGetAttribute { get; set; }

    float HPDropAttribute { get; set; }
}
