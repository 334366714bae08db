namespace DongXanh.Game.Livestock;

/// <summary>The names an animal kind gives its three states, as its animation plays and its save stores them.</summary>
public readonly record struct AnimalStates(string Hungry, string Eating, string Ready);
