namespace Cluckshot.Engine.Core;

/// <summary>Told when a transform's world pose (or its object's layer) may have changed, so it need not look every step.</summary>
internal interface ITransformWatcher
{
    void TransformChanged();
}
