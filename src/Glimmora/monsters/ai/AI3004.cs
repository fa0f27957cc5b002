namespace AI.Monsters;

/// <summary>The purple plant with blue vines: the green-vined plant's behaviour.</summary>
public class AI3004 : AI3003;
