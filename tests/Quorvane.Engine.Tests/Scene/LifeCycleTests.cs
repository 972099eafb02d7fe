/*
 * Checks the order in which components live through their steps, that a failing update does not
 * stop the frame, and when scenes are swapped. Diary, a component that writes down each call it
 * gets, provides the record that the first two tests compare.
 */
namespace Quorvane.Engine.Tests.Scene;

public class LifeCycleTests
{
    [Fact]
    public void A_component_lives_through_its_steps_in_order()
    {
        using var engine = new TestEngine();
        var parent = new SceneObject();
        var diary = parent.AddChild(new SceneObject()).Attach(new Diary());
        // The parent is not in the scene yet, so attaching the component has not even created it.
        Assert.Empty(diary.Steps);

        engine.Root.AddChild(parent);
        engine.Step();
        parent.Active = false;
        engine.Step();
        parent.Active = true;
        engine.Step();
        parent.Destroy();
        engine.Step();

        // Switching the parent back on enables and updates the component but does not create or
        // start it again. Destroying it while active disables it first.
        Assert.Equal("create enable start update disable enable update disable destroy", string.Join(' ', diary.Steps));
    }

    [Fact]
    public void One_failing_update_is_logged_and_the_frame_goes_on()
    {
        using var engine = new TestEngine();
        engine.Root.Attach(new Diary { OnUpdate = () => throw new InvalidOperationException("hairball") });
        var next = engine.Root.Attach(new Diary());

        engine.Step();

        // Taking the errors also empties the engine's list. Left there, the logged exception would
        // fail the test when the engine is disposed.
        Assert.Contains("hairball", Assert.Single(engine.TakeErrors()));
        Assert.Contains("update", next.Steps);
    }

    [Fact]
    public void A_scene_arrives_a_frame_later_and_replaces_all_but_the_persistent_objects()
    {
        using var engine = new TestEngine();
        var scenes = engine.Runtime.Scenes;
        var survivor = engine.Root.AddChild(new SceneObject());
        scenes.Load("office", _ => { }, additive: false, _ => { });
        scenes.Load("map", _ => { }, additive: true, _ => { });
        // Loading only asks for the scene. Both requests are met in the next step, in the order
        // they were made.
        Assert.Empty(scenes.Loaded);
        engine.Step();
        Assert.Equal(["office", "map"], scenes.Loaded.Select(scene => scene.Name));

        scenes.Load("empty", _ => { }, additive: false, _ => { });
        engine.Step();

        // A load that is not additive removes both earlier scenes, while the survivor stays
        // because the engine's Root is the persistent object.
        Assert.Equal("empty", Assert.Single(scenes.Loaded).Name);
        Assert.True(survivor.IsLive);
    }

    private sealed class Diary : Component
    {
        public List<string> Steps { get; } = [];

        public Action? OnUpdate { get; init; }

        protected override void OnCreate() => Steps.Add("create");

        protected override void OnEnable() => Steps.Add("enable");

        protected override void OnStart() => Steps.Add("start");

        protected override void Update()
        {
            Steps.Add("update");
            // Runs after the step is written down, so a throwing action still leaves "update" in
            // the record.
            OnUpdate?.Invoke();
        }

        protected override void OnDisable() => Steps.Add("disable");

        protected override void OnDestroy() => Steps.Add("destroy");
    }
}
