using Morvane.Model;

namespace Morvane.App.Content;

/// <summary>What one starting hero wears at a first launch, by slot; a slot without an entry stays empty.</summary>
public sealed record StartingEquipment(Hero Hero, IReadOnlyDictionary<Equipment.EquipmentSlot, EquipmentItem> Items);
