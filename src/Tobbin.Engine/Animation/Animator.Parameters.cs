using System.Collections.Generic;

namespace Tobbin.Engine.Animation;

// Parameters by name or by name hash. A name the controller does not declare is ignored: setting does nothing and
// reading gives the type's zero, so a page whose animator lacks a parameter simply gets no motion from it.
public sealed partial class Animator
{
    private Dictionary<int, int> mParameterIndex = new(); // name hash to index
    private AnimatorParameter[] mParameters = System.Array.Empty<AnimatorParameter>();
    private float[] mValues = System.Array.Empty<float>(); // bools and triggers are 0 or 1

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);

    public void SetFloat(int id, float value) => Set(id, value);

    public float GetFloat(string name) => GetFloat(StringToHash(name));

    public float GetFloat(int id) => Get(id);

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);

    public void SetInteger(int id, int value) => Set(id, value);

    public int GetInteger(string name) => GetInteger(StringToHash(name));

    public int GetInteger(int id) => (int)Get(id);

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    public void SetBool(int id, bool value) => Set(id, value ? 1f : 0f);

    /// <summary>A bool's value, or whether a trigger is still waiting for a transition to take it.</summary>
    public bool GetBool(string name) => GetBool(StringToHash(name));

    public bool GetBool(int id) => Get(id) != 0f;

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken or it is reset.</summary>
    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    public void SetTrigger(int id) => Set(id, 1f);

    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    public void ResetTrigger(int id) => Set(id, 0f);

    /// <summary>Whether the controller declares a parameter with that name hash.</summary>
    public bool HasParameter(int id) => mParameterIndex.ContainsKey(id);

    private void Set(int id, float value)
    {
        if (mParameterIndex.TryGetValue(id, out int i))
            mValues[i] = value;
    }

    private float Get(int id) => mParameterIndex.TryGetValue(id, out int i) ? mValues[i] : 0f;

    private void BindParameters(AnimatorController controller)
    {
        mParameters = controller.Parameters.ToArray();
        mValues = new float[mParameters.Length];
        mParameterIndex = new Dictionary<int, int>(mParameters.Length);
        for (int i = 0; i < mParameters.Length; i++)
            mParameterIndex[StringToHash(mParameters[i].Name)] = i;
    }

    private void ResetParameters()
    {
        for (int i = 0; i < mParameters.Length; i++)
            mValues[i] = mParameters[i].Type == AnimatorParameterType.Trigger ? 0f : mParameters[i].Default;
    }

    private int ParameterIndex(string name) => mParameterIndex.TryGetValue(StringToHash(name), out int i) ? i : -1;
}
