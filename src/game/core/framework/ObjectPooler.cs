/*
 * Serves copies from a stack, so the one freed last is the first handed out again. InitObjectPool
 * must run first, as it sets the template that the other methods copy. Spare and returned copies
 * enter the stack through Free, which switches them off, and GetAndReparent takes one out or makes
 * one if none is left alive.
 */
namespace Pellwin.Utils;

/// <summary>Inactive copies of one template, kept for reuse. It grows whenever it runs dry.</summary>
public class ObjectPooler
{
    private readonly Stack<SceneObject> _freeInstances = [];
    private Template _original = null!;
    private Transform? _parent;

    public int NumberOfElements => _freeInstances.Count;

    public virtual void InitObjectPool(Template template, int initialSize, Transform? parent)
    {
        (_original, _parent) = (template, parent);
        _freeInstances.Clear();
        InstantiateAdditionalInstances(initialSize);
    }

    public virtual SceneObject Get(Vector3 position) => GetAndReparent(_parent, position);

    public virtual SceneObject GetAndReparent(Transform? parent, Vector3 position)
    {
        var instance = TakeLiveInstance();
        instance.Transform.SetParent(parent);
        instance.Transform.Position = position;
        // Switched on last, so that it is already in place when it becomes active.
        instance.SetActive(true);
        return instance;
    }

    public virtual void Free(SceneObject? instance)
    {
        if (instance is not { IsAlive: true })
            return;

        instance.SetActive(false);
        instance.Transform.SetParent(_parent);
        _freeInstances.Push(instance);
    }

    public virtual void InstantiateAdditionalInstances(int amount)
    {
        for (int i = 0; i < amount; i++)
            Free(_original.Instantiate(_parent));
    }

    private SceneObject TakeLiveInstance()
    {
        while (_freeInstances.TryPop(out var instance))
        {
            // Copies destroyed while they lay in the pool are dropped here, so NumberOfElements
            // may count some that are gone.
            if (instance.IsAlive)
                return instance;
        }

        return _original.Instantiate(_parent);
    }
}
