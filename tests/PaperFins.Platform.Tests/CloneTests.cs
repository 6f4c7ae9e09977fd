/*
 * Checks what a clone shares with its template and what it gets for itself, and when the
 * behaviours of a clone are created. A small behaviour with references, lists and plain values is
 * put on a template, the template is instantiated, and the two are compared field by field. One
 * test clones a live object of the scene, the other a detached template that never joins a scene.
 */
using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Platform.Tests;

public class CloneTests
{
    /// <summary>
    /// Holds one field for each kind of value a clone has to treat: references into and out of the
    /// subtree, collections, and plain numbers.
    /// </summary>
    private sealed class Links : Behaviour
    {
        public SceneObject? goInside;
        public SceneObject? goOutside;
        public Picture? ImgInside;
        public SceneObject[] goList = [];
        public List<Links> listLinks = [];
        public int[] nValues = [];
        public int nCount;
        public bool bCreatedOnClone;

        /// <summary>
        /// Leaves a mark that creation has run, which the detached template test reads before and
        /// after activation.
        /// </summary>
        protected internal override void OnCreate() => bCreatedOnClone = true;
    }

    [Fact]
    public void A_clone_copies_the_subtree_and_points_inner_references_at_the_copies()
    {
        using var host = new HeadlessHost();
        SceneObject template = null!;
        SceneObject outside = null!;
        host.Build(s =>
        {
            outside = s.CreateObject("Outside");
            template = s.CreateObject("Fish");
            template.Tag = "Food";
            template.Transform.LocalPosition = new Vector3(10, 20, 1);
            // The negative x mirrors the object; the clone must keep the sign.
            template.Transform.LocalScale = new Vector3(-2, 2, 1);
            var body = new SceneObject("Body", template);
            var picture = body.AddComponent(new Picture { Tint = new Color(1, 0, 0, 0.5f), Order = 3 });
            picture.FloatParameters["_Glow"] = 1f;
            body.AddComponent(new CircleCollider { Radius = 7, IsTrigger = true });
            var links = template.AddComponent(new Links
            {
                goInside = body, goOutside = outside, ImgInside = picture, goList = [body, outside], nValues = [1, 2, 3], nCount = 5,
            });
            // A list holding its own behaviour: in the clone the entry must lead to the clone's
            // behaviour, not back to the template's.
            links.listLinks.Add(links);
        });

        var copy = host.Scene!.Instantiate(template);
        var copyBody = copy.Find("Body")!;
        var links = copy.GetComponent<Links>()!;
        var original = template.GetComponent<Links>()!;

        Assert.NotSame(template, copy);
        Assert.Equal("Food", copy.Tag);
        Assert.Equal(new Vector3(-2, 2, 1), copy.Transform.LocalScale);
        Assert.Same(copyBody, links.goInside);
        Assert.Same(outside, links.goOutside);
        Assert.Same(copyBody.GetComponent<Picture>(), links.ImgInside);
        // References are mapped one by one: body lies inside the subtree and becomes its copy,
        // outside does not and stays the same object.
        Assert.Equal([copyBody, outside], links.goList);
        Assert.NotSame(original.goList, links.goList);
        Assert.Same(links, links.listLinks[0]);
        Assert.Equal([1, 2, 3], links.nValues);
        Assert.NotSame(original.nValues, links.nValues);
        Assert.Equal(5, links.nCount);
        Assert.True(links.bCreatedOnClone);
        Assert.Equal(7, copyBody.GetComponent<CircleCollider>()!.Radius);
        Assert.Equal(3, copyBody.GetComponent<Picture>()!.Order);

        // The parameter table must be copied, not shared: writing 0 here leaves the template's 1
        // alone.
        copyBody.GetComponent<Picture>()!.FloatParameters["_Glow"] = 0f;
        Assert.Equal(1f, template.Find("Body")!.GetComponent<Picture>()!.FloatParameters["_Glow"]);
    }

    [Fact]
    public void A_hidden_detached_template_is_inert_and_its_clones_are_created_at_first_activation()
    {
        using var host = new HeadlessHost();
        var template = SceneObject.CreateDetached("Template");
        var links = template.AddComponent(new Links());
        template.SetActive(false);
        // The behaviour was added before the template was hidden, yet OnCreate has not run.
        Assert.False(links.bCreatedOnClone);

        var parent = host.Build(_ => { }).CreateObject("Group");
        var copy = SceneObject.Instantiate(template, parent);
        Assert.Same(parent, copy.Parent);
        // The clone takes over the hidden state, so joining a live parent does not create its
        // behaviours yet.
        Assert.False(copy.GetComponent<Links>()!.bCreatedOnClone);
        copy.SetActive(true);
        Assert.True(copy.GetComponent<Links>()!.bCreatedOnClone);
        Assert.False(links.bCreatedOnClone);
        Assert.Null(template.Scene);
    }
}
