/*
 * Walks the scene tree along a parsed path and answers the objects it reaches, for both find
 * commands. The recursive search handles one step per call: it filters the candidates by the
 * step's selectors, applies the indexer and goes on from the matches with the next step. Cameras
 * are searched for in the same way, and failures leave as exceptions for the base command to put
 * into the reply.
 */
using Quorvane.Automation.Protocol;
using Quorvane.Automation.Selectors;

namespace Quorvane.Automation.Commands;

/// <summary>A command that searches the scenes along a path.</summary>
internal abstract class QvBaseFindObjectsCommand<TResult>(BaseGameFindObjectParams request, QvRunner runner)
    : QvCommand<BaseGameFindObjectParams, TResult>(request)
{
    private readonly SelectorConditionController selectors = new(runner);

    protected QvRunner Runner => runner;

    /// <summary>
    /// Searched lazily, so that taking the first object ends the search: the first object found is the same as a
    /// whole search's, and a selector further on that no object reached is never parsed, nor found malformed.
    /// </summary>
    protected IEnumerable<SceneObject> FindObjects() =>
        FindObjects(
            null,
            CommandParams.ObjectConditions ?? throw new MissingValueException("objectConditions"),
            0,
            CommandParams.Enabled
        );

    /// <summary>Null leaves each object to the camera that sees it.</summary>
    protected Camera? GetCamera()
    {
        var path = CommandParams.CameraConditions ?? throw new MissingValueException("cameraConditions");
        if (!IsCameraSpecified(path))
            return null;
        // Only live objects count here, whatever the request's own flag says, and the order of the
        // enabled cameras, not of the search, decides between several found.
        var found = FindObjects(null, path, 0, enabled: true).ToHashSet();
        return QvFindObjectViaRayCast.EnabledCameras.FirstOrDefault(found.Contains)
            ?? throw new CameraNotFoundException();
    }

    private static bool IsCameraSpecified(IReadOnlyList<BoundCondition> path) =>
        path is [{ Selector: "//", Selectors: [{ Selector: "*" }] }];

    private IEnumerable<SceneObject> FindObjects(
        SceneObject? start,
        IReadOnlyList<BoundCondition> steps,
        int index,
        bool enabled
    )
    {
        if (index == steps.Count)
            return start is null ? [] : [start];

        var step = steps[index];
        // A parent step only climbs: its selectors, its indexer and the enabled flag are not
        // consulted.
        if (step.Type == BoundType.Parent)
        {
            var child = start ?? throw new InvalidPathException("Cannot select a parent of root object");
            return FindObjects(QvRunner.ParentOf(child), steps, index + 1, enabled);
        }

        var candidates = start?.Children ?? runner.RootObjects;
        var matches = candidates
            .Where(candidate => (!enabled || candidate.IsLive) && ObjectMatchesConditions(candidate, step))
            .ToList();
        // The indexer counts within one group of siblings, so in a `//` step index 1 takes the
        // second match of each group, not of the whole search.
        var found = Pick(matches, step.Indexer).SelectMany(match => FindObjects(match, steps, index + 1, enabled));
        // The same step is tried again below each candidate, matched or not; those deeper finds
        // come after this level's.
        return step.Type == BoundType.DirectChildren
            ? found
            : found.Concat(candidates.SelectMany(candidate => FindObjects(candidate, steps, index, enabled)));
    }

    private bool ObjectMatchesConditions(SceneObject target, BoundCondition step)
    {
        var conditions = step.Selectors ?? throw new MissingValueException(nameof(step.Selectors));
        // `All` is true of an empty list, so without the count check a step with no selectors
        // would match every object.
        return conditions.Count > 0 && conditions.All(condition => selectors.MatchCondition(condition, target));
    }

    private static List<SceneObject> Pick(List<SceneObject> matches, IndexerCondition? indexer)
    {
        if (indexer is null)
            return matches;
        // Of three matches, -1 becomes position 2, the last; -4 becomes -1, which is out of range
        // and picks nothing.
        var position = indexer.Index >= 0 ? indexer.Index : matches.Count + indexer.Index;
        return matches.ElementAtOrDefault(position) is { } match ? [match] : [];
    }
}

/// <summary>Answers the first object on a path.</summary>
internal sealed class QvFindObjectCommand(BaseGameFindObjectParams request, QvRunner runner)
    : QvBaseFindObjectsCommand<QvObject>(request, runner)
{
    protected override QvObject Execute()
    {
        // The camera is resolved before a missing object is reported, so when both are missing the
        // reply names the camera.
        var found = FindObjects().FirstOrDefault();
        var camera = GetCamera();
        return Runner.SceneObjectToQvObject(found ?? throw new NotFoundException(), camera);
    }
}

/// <summary>Answers every object on a path.</summary>
internal sealed class QvFindObjectsCommand(BaseGameFindObjectParams request, QvRunner runner)
    : QvBaseFindObjectsCommand<List<QvObject>>(request, runner)
{
    protected override List<QvObject> Execute()
    {
        var camera = GetCamera();
        return [.. FindObjects().Select(found => Runner.SceneObjectToQvObject(found, camera))];
    }
}
