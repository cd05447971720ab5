using QuillHarbor.Engine.Scene;

namespace QuillHarbor.Engine.Tweening.Shortcuts;

/// <summary>What every shortcut does to the tween it starts: the animated part is its target, its object its life.</summary>
internal static class ShortcutBinding
{
    public static Tweener<T> Bind<T>(this Tweener<T> tween, object target, SceneObject owner)
        where T : struct =>
        tween.SetTarget(target).SetLink(SceneObjectLink.For(owner));
}
