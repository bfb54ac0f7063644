using System.Numerics;
using SnackLane.Business;

namespace SnackLane.Street;

/// <summary>One shop of the street: its economy, its panel, and its block's centre in the street's content.</summary>
public sealed record ShopBlock(int Index, BusinessHandler Handler, BusinessUI UI, Vector2 Position);
