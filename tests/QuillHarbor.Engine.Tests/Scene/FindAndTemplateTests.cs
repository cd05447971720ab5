/*
 * Checks how scene objects are looked up, copied from templates and moved between parents. Path
 * lookups reach inactive objects, while lookups by tag or type skip them unless told otherwise.
 * Templates hold a build action rather than a finished object, so each instance is built afresh.
 */
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Visuals;
using QuillHarbor.TestSupport;

namespace QuillHarbor.Engine.Tests.Scene;

public sealed class FindAndTemplateTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void FindsByPathTagAndTypeAndKeepsChildOrder()
    {
        var root = _host.World.CreateObject("Root");
        var panel = root.CreateChild("Panel");
        var hint = panel.CreateChild("Hint");
        hint.Tag = "HintButton";
        var fan = panel.CreateChild("Fan");
        fan.AddComponent<Label>();
        panel.SetActive(false);

        // A path given to the world starts with the root's name; one given to an object starts at
        // its children.
        Assert.Same(hint, _host.World.Find("Root/Panel/Hint"));
        Assert.Same(fan, root.Find("Panel/Fan"));
        Assert.Null(root.Find("Panel/Missing"));
        // Hint was not switched off itself: its inactive parent is enough to hide it from the
        // search.
        Assert.Null(_host.World.FindWithTag("HintButton"));
        Assert.Null(_host.World.FindObjectOfType<Label>());
        Assert.NotNull(_host.World.FindObjectOfType<Label>(includeInactive: true));

        panel.SetActive(true);
        Assert.Same(hint, _host.World.FindWithTag("HintButton"));
        fan.SetAsFirstSibling();
        Assert.Equal(["Fan", "Hint"], panel.Children.Select(c => c.Name));
    }

    [Fact]
    public void EachInstanceOfATemplateIsItsOwnCopy()
    {
        var built = 0;
        var template = new ViewTemplate("Cell", o =>
        {
            // Counts the builds: one through the registry and one directly from the template,
            // hence 2.
            built++;
            o.CreateChild("Letter").AddComponent<Label>().Text = "A";
        });
        _host.World.Templates.Register("Prefabs/Cell", template);
        var parent = _host.World.CreateObject("Board");

        var first = _host.World.Templates.Instantiate("Prefabs/Cell", parent)!;
        var second = template.Instantiate(parent);
        first.Find("Letter")!.GetComponent<Label>()!.Text = "B";

        Assert.Equal(2, built);
        Assert.Equal("A", second.Find("Letter")!.GetComponent<Label>()!.Text);
        Assert.Equal(2, parent.ChildCount);
        // An unknown template name gives null rather than an exception.
        Assert.Null(_host.World.Templates.Instantiate("Prefabs/Missing", parent));
    }

    [Fact]
    public void ReparentingUnderAnInactiveParentDisablesTheObject()
    {
        var hidden = _host.World.CreateObject("Pool");
        hidden.SetActive(false);
        var cell = _host.World.CreateObject("Cell");
        cell.SetParent(hidden);
        Assert.False(cell.ActiveInHierarchy);
        // Cell is already a child of hidden, so this move would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => hidden.SetParent(cell));
    }
}
