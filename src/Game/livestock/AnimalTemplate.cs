namespace DongXanh.Game.Livestock;

/// <summary>Child indexes and names of an animal, in the order its template builds them.</summary>
public static class AnimalTemplate
{
    /// <summary>The hungry bubble.</summary>
    public const int Bubble = 0;
    /// <summary>The reward canvas.</summary>
    public const int Reward = 1;
    /// <summary>The remaining-time panel, found by its name.</summary>
    public const string TimePanel = "TimeObj";
    /// <summary>The remaining-time panel's place among the children.</summary>
    public const int TimePanelIndex = 2;
    /// <summary>The rig the animal's animation moves; the behaviour never touches it.</summary>
    public const int Rig = 3;
    /// <summary>Children of a template animal.</summary>
    public const int Children = 4;
    /// <summary>The collect pointer the tutorial puts on the first animal of its pen, a fifth child.</summary>
    public const int Pointer = 4;

    /// <summary>States of an animal driven by the skeletal animation: hungry, eating, ready.</summary>
    public const string Doi = "doi", An = "an", Lo = "lo";

    /// <summary>States of the variant animal, played by the state animator.</summary>
    public const string Doi2 = "Doi", An2 = "An", Lo2 = "Lo";

    /// <summary>The skeletal animals' states, as one set.</summary>
    public static readonly AnimalStates Skeletal = new(Doi, An, Lo);

    /// <summary>The variant animal's states, as one set.</summary>
    public static readonly AnimalStates Variant = new(Doi2, An2, Lo2);
}
