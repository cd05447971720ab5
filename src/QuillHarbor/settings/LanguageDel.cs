namespace QuillHarbor.Settings;

/// <summary>Called after the language has changed and the new texts are loaded.</summary>
public delegate void LanguageDel();
