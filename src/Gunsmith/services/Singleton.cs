using Gunsmith.Platform;

namespace Gunsmith.Services;

/// <summary>
/// The single instance of a component type within one runtime: an existing live one, else a new object named after
/// the type that survives scene loads.
/// </summary>
/// <remarks>
/// The instance is kept in the runtime's services rather than in a class-level field, so two runtimes in one process
/// each get their own, and an instance of an ended runtime is never handed out.
/// </remarks>
public abstract class Singleton<T> : Component where T : Component, new()
{
    private static readonly object m_Lock = new();

    /// <summary>The single <typeparamref name="T"/> of <paramref name="runtime"/>.</summary>
    public static T Instance(GameRuntime runtime)
    {
        lock (m_Lock)
        {
            var slot = runtime.Services.Get<InstanceSlot>();
            if (slot is null)
            {
                slot = new InstanceSlot();
                runtime.Services.Set(slot);
            }
            if (slot.m_Instance is { IsAlive: false }) slot.m_Instance = null;
            slot.m_Instance ??= runtime.FindObjectOfType<T>();
            if (slot.m_Instance is null)
            {
                var go = runtime.CreateObject(typeof(T).Name + " (Singleton)");
                slot.m_Instance = go.AddComponent<T>();
                runtime.DontDestroyOnLoad(go);
            }
            return slot.m_Instance;
        }
    }

    /// <summary>Where one runtime keeps its instance of <typeparamref name="T"/>.</summary>
    private sealed class InstanceSlot
    {
        public T? m_Instance;
    }
}
