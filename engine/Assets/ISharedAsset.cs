namespace Engine;

/// <summary>Asset data that is no engine object (meshes, materials, shaders): copies of a template share it like any asset.</summary>
internal interface ISharedAsset;
