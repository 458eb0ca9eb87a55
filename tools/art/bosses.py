def build(write):
    pass
