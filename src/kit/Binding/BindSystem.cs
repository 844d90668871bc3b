namespace Pellowdrift.Kit;

public static partial class Orvik
{
    /// <summary>The bind registry of a running game.</summary>
    public static BindSystem BS(Scene scene) => scene.Shared<BindSystem>();

    public static BindSystem BindSystemInit(Scene scene) => scene.Root.Find("Main Camera").AddComponent(new BindSystem());

    /// <summary>Finds widgets by name: among those marked when it was created, else among the scene's active objects.</summary>
    public sealed class BindSystem : Component
    {
        private Dictionary<string, Text> CacheText { get; } = [];
        private Dictionary<string, Image> CacheImg { get; } = [];
        private Dictionary<string, SceneObject> CacheObj { get; } = [];
        private Dictionary<string, Component?> CacheAnother { get; } = [];

        public Text GetCacheTxt(string name) => CacheText.GetValueOrDefault(name) ?? RequireObj(name).Get<Text>();

        public Image GetCacheImg(string name) => CacheImg.GetValueOrDefault(name) ?? RequireObj(name).Get<Image>();

        public SceneObject? GetCacheObj(string name) => CacheObj.GetValueOrDefault(name) ?? Scene.FindActive(name);

        public SceneObject RequireObj(string name) =>
            GetCacheObj(name) ?? throw new KeyNotFoundException($"Nothing is bound as \"{name}\", and no active object has that name.");

        public Component? GetAnotherCache(string name) => CacheAnother.GetValueOrDefault(name);

        public T? GetObjComp<T>(string name)
            where T : Component => GetAnotherCache(name + typeof(T).Name) as T;

        public void SetText(string target, string text) => GetCacheTxt(target).Value = text;

        public void SetSprite(string target, Sprite? sprite) => GetCacheImg(target).Sprite = sprite;

        /// <exception cref="ArgumentException">The name is taken.</exception>
        public void AddCache(string name, Text? txt, Image? img, SceneObject? obj)
        {
            if (txt != null)
                CacheText.Add(name, txt);
            if (img != null)
                CacheImg.Add(name, img);
            if (obj != null)
                CacheObj.Add(name, obj);
        }

        public void AddCache<T>(string name)
            where T : Component => AddCache<T>(name, RequireObj(name));

        public void AddCache<T>(string name, SceneObject obj)
            where T : Component => CacheAnother.Add(name + typeof(T).Name, obj.TryGet<T>());

        protected override void OnCreate()
        {
            Scene.Share(this);
            foreach (var marker in Scene.All<BindSystemComponent>().Where(marker => marker.Bind))
            {
                if (marker.ManuallyBinding)
                    BindManually(marker);
                else
                    BindAutomatically(marker);
            }
        }

        private void BindManually(BindSystemComponent marker)
        {
            var target = marker.Object;
            AddCache(
                marker.BindId,
                marker.BindText ? target.TryGet<Text>() : null,
                marker.BindImg ? target.TryGet<Image>() : null,
                marker.BindObj ? target : null);

            if (marker.AddBinds == "")
                return;

            foreach (string type in marker.AddBinds.Split(';'))
                CacheAnother.Add(marker.BindId + type, target.Components.FirstOrDefault(c => c.GetType().Name == type));
        }

        private void BindAutomatically(BindSystemComponent marker)
        {
            var target = marker.Object;
            try
            {
                AddCache(marker.BindId, target.TryGet<Text>(), target.TryGet<Image>(), marker.BindGameObject ? target : null);
            }
            catch (ArgumentException)
            {
                Scene.Device.Log.Failure("Bad path " + marker.BindId);
            }
        }
    }
}
