namespace QuillHarbor.Flow;

/// <summary>The screens of the main scene; the value also indexes the per-screen arrays (5 names no screen).</summary>
public enum SceneType
{
    Home = 0,
    GamePlay = 1,
    GameComplete = 2,
    LevelSelect = 3,
    ChapterSelect = 4,
    Undefined = 6,
}
