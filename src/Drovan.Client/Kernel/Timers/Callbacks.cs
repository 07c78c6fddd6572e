// Aliases rather than delegate types of their own, so that any callback can be handed on to a timer or to the engine as it is.
global using BasicDelegate = System.Action;
global using DatetimeCallback = System.Action<System.DateTime>;
global using IntegerCallback = System.Action<int>;
global using SceneObjectCallback = System.Action<Drovan.Engine.Scenes.SceneObject>;
global using StringCallback = System.Action<string>;
global using StringListCallback = System.Action<System.Collections.Generic.List<string>>;
global using VoidCallback = System.Action;
