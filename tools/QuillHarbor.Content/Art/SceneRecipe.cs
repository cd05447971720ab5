namespace QuillHarbor.Content.Art;

/// <summary>One landscape: its kind, its light, the theme colour it leans towards (six hex digits) and its seed.</summary>
public sealed record SceneRecipe(SceneKind Kind, TimeOfDay Time, string ThemeColor, ulong Seed);
